/*
 * Owned skills are rows of the Skills table, while the two taken into battle are fields of the
 * account. Buy adds a row and Equip sets a field, and both first consult Owned.
 */
namespace Tavrin.Server.Equipment;

/// <summary>Buying skills, and the two places from which they go into battle.</summary>
sealed class Skills(TemplateTables tables, Wallet wallet) : IArea
{
    public void Map(Router router)
    {
        router.Map(Messages.skill_list, (request, _) => new() { Values = Owned(request).ConvertAll(id => (uint)id) });
        router.Map(Messages.skill_buy, Buy);
        router.Map(Messages.skill_equip, Equip);
    }

    static List<int> Owned(Request request) =>
        request.Db.Query<int>("SELECT Id FROM Skills WHERE Account = @Id ORDER BY Id", request.Me);

    SkillBought Buy(Request request, Choice choice)
    {
        var me = request.Me;
        var skill = tables.FindSkillTemplate((int)choice.Id) ?? throw new Refusal(error_code.not_exist_item);
        var owned = Owned(request);
        Refusal.If(owned.Contains(skill.id) || me.Level < skill.require_level);
        // A parent_skill of 0 means that nothing has to be bought first.
        Refusal.If(skill.parent_skill > 0 && !owned.Contains(skill.parent_skill));

        wallet.Spend(request.Db, me, Currency.Rubies, skill.buy_ruby);
        request.Db.Execute("INSERT INTO Skills (Account, Id) VALUES (@Id, @skill)", new { me.Id, skill = skill.id });
        return new() { Skill = (uint)skill.id, Ruby = me.Rubies };
    }

    SkillPlace Equip(Request request, SkillPlace chosen)
    {
        var me = request.Me;
        var (place, id) = (chosen.Place, (int)chosen.Skill);
        Refusal.If(place > 1);
        // Id 0 is accepted without being owned.
        Refusal.Unless(id == 0 || Owned(request).Contains(id), error_code.not_exist_item);

        (me.FirstSkill, me.SecondSkill) = place == 0 ? (id, me.SecondSkill) : (me.FirstSkill, id);
        // This compares the pair as it stands with the new choice in place, and only if both ids
        // have a template. Two skills of group 3 are refused together, but two different ones of
        // group 0 are not.
        if (tables.FindSkillTemplate(me.FirstSkill) is { } first && tables.FindSkillTemplate(me.SecondSkill) is { } second)
            Refusal.If(first == second || (first.group > 0 && first.group == second.group));
        return chosen;
    }
}
