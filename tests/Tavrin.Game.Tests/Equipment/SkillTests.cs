/*
 * Plays the skill page: learning skills, putting them into the two deck slots, and the refusals on
 * the way. Equipping takes two steps, the button and then a slot, and between them the rest of the
 * page is locked.
 */
using static Tavrin.Game.Tests.Equipment.Outfitting;

namespace Tavrin.Game.Tests.Equipment;

public sealed class SkillTests
{
    static (uint, uint) Deck => (Store.m_equipSkillID1, Store.m_equipSkillID2);

    [Fact]
    public void Two_skills_are_learnt_and_equipped_but_never_two_of_one_school() => Client.Play(game =>
    {
        game.SignUp().Cheat("Ruby 1000", "Level 4");
        game.Browse("Skill");
        foreach (string skill in (string[])["Backstep", "Tumble", "Restock"])
        {
            game.Click("OnClick", beside: skill);
            game.Click("Learn");
        }
        // The expected price is summed from the skills that the Store lists as learnt, so a skill
        // charged but not recorded would show here.
        Assert.Equal(1000 - Store.m_listSkill.Sum(id => Tables.FindSkillTemplate((int)id)!.buy_ruby), Store.m_ruby);

        game.Click("Equip");
        Assert.All((string[])["OnClose", "Pets", "OnClick", "OnEquip"], control => Assert.False(game.CanClick(control), control));
        game.Click("Cancel");
        // After Cancel a click on a slot must not equip the skill that was waiting.
        game.Click("OnDeckSlot1");
        Assert.Equal((0u, 0u), Deck);

        Equip("Restock", "OnDeckSlot2");
        Equip("Backstep", "OnDeckSlot1");
        game.Click("OnClick", beside: "Tumble");
        game.Click("Equip");
        // Backstep is in the deck and shares its school with Tumble, so the refusal comes before
        // any slot is offered.
        Assert.True(game.Sees(game.Text(278)));
        game.Click("OK");

        game.Click("OnDeckSlot1");
        game.Click("Unequip");
        // Emptying the first slot leaves Restock, id 5, in the second and does not move it up.
        // With Backstep gone, Tumble is accepted.
        Assert.Equal((0u, 5u), Deck);
        Equip("Tumble", "OnDeckSlot1");
        Assert.Equal((2u, 5u), game.Restart().LogIn().Read(() => Deck));

        void Equip(string skill, string slot)
        {
            game.Click("OnClick", beside: skill);
            game.Click("Equip");
            game.Click(slot);
        }
    });

    [Theory]
    [InlineData("Tumble", 3, 42)]
    [InlineData("Tumble", 4, 103)]
    [InlineData("Gust", 1, 54)]
    public void A_skill_needs_the_level_its_parent_and_the_rubies(string skill, int level, int refusal) => Client.Play(game =>
    {
        // Tumble is refused for the level at 3 and for its unlearnt parent at 4. Gust passes both
        // checks at level 1 and fails on its price, as the player has 1 ruby.
        game.SignUp().Cheat($"Level {level}", "Ruby 1");
        game.Browse("Skill");
        Assert.Equal(Tables.AllSkill.Count, game.Shown<UISkillSlot>().Count);
        game.Click("OnClick", beside: skill);
        game.Click("Learn");

        Assert.True(game.Sees(game.Text(refusal)));
        Assert.Equal((0, 1), (Store.m_listSkill.Count, Store.m_ruby));
    });
}
