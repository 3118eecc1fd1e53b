namespace Tavrin.Server.Equipment;

/// <summary>Buying skills, and the two places from which they go into battle.</summary>
sealed class Skills(TemplateTables tables, Wallet wallet) : IArea
{
    public void Map(Router router)
    {
        router.MapQuery(pid.skill_list_req, request => request.Answer.WriteList(Owned(request), request.Answer.Write));
        router.Map(pid.skill_buy_req, Buy);
        router.Map(pid.skill_equip_req, Equip);
    }

    static List<int> Owned(Request request) =>
        request.Db.Query<int>("SELECT Id FROM Skills WHERE Account = @Id ORDER BY Id", request.Me);

    void Buy(Request request)
    {
        var me = request.Me;
        var skill = tables.FindSkillTemplate(request.Body.ReadI32()) ?? throw new Refusal(error_code.not_exist_item);
        var owned = Owned(request);
        Refusal.If(owned.Contains(skill.id) || me.Level < skill.require_level);
        Refusal.If(skill.parent_skill > 0 && !owned.Contains(skill.parent_skill));

        wallet.Spend(request.Db, me, Currency.Rubies, skill.buy_ruby);
        request.Db.Execute("INSERT INTO Skills (Account, Id) VALUES (@Id, @skill)", new { me.Id, skill = skill.id });
        request.Answer.Write(skill.id).Write(me.Rubies);
    }

    void Equip(Request request)
    {
        var me = request.Me;
        byte place = request.Body.ReadByte();
        int id = request.Body.ReadI32();
        Refusal.If(place > 1);
        Refusal.Unless(id == 0 || Owned(request).Contains(id), error_code.not_exist_item);

        (me.FirstSkill, me.SecondSkill) = place == 0 ? (id, me.SecondSkill) : (me.FirstSkill, id);
        if (tables.FindSkillTemplate(me.FirstSkill) is { } first && tables.FindSkillTemplate(me.SecondSkill) is { } second)
            Refusal.If(first == second || (first.group > 0 && first.group == second.group));
        request.Answer.Write(place).Write(id);
    }
}
