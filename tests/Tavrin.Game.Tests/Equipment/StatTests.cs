/*
 * Checks the figures an item shows against the tables behind them and against the duel they lead
 * to. The tests alter table rows or grant items with Cheat first, then read the texts either
 * through Values, which asks ItemStats directly, or off the screen through StatValues. The duel
 * test carries the numbers read in the lobby into a match and compares them with the player's
 * stats there.
 */
using System.Globalization;
using static Tavrin.Game.Tests.Equipment.Outfitting;

namespace Tavrin.Game.Tests.Equipment;

public sealed class StatTests
{
    /// <summary>
    /// Figures are the altered value times its level 1 multiplier, cut to a whole number for some
    /// types: 7 × 1.5 = 10.5 gives +10, 28 × 1.2 = 33.6 gives 33. BuffDuration keeps its fraction,
    /// 3.5 × 1.25 = 4.375. Buff adds the damage, 6 × 3.5 / 1 = 21, but not when the interval is 0
    /// or longer than the duration.
    /// </summary>
    [Theory]
    [InlineData(UIStatType.Att, 1, "+10")]
    [InlineData(UIStatType.ArrowSpeed, 1, "+4")]
    [InlineData(UIStatType.Buff, 1, "3.5s (21 dmg)")]
    [InlineData(UIStatType.Buff, 4, "3.5s")]
    [InlineData(UIStatType.Buff, 0, "3.5s")]
    [InlineData(UIStatType.BuffDuration, 1, "4.375s")]
    [InlineData(UIStatType.WorldObjectValue1, 1, "33")]
    [InlineData(UIStatType.WorldObjectValue2, 1, "8")]
    [InlineData(UIStatType.HP, 1, "")]
    public void An_arrows_stat_is_worded_by_its_type(UIStatType type, float buffInterval, string expected) => Client.Play(game =>
    {
        var arrow = Tables.FindArrowTemplate(3)!;
        Alter(arrow, ("stat2_type", type), ("add_damage", 7), ("add_speed", 3));
        Alter(Tables.FindBuffTemplate(arrow.buff_id), ("duration", 3.5f), ("value", 6), ("interval", buffInterval));
        Alter(Tables.FindWorldObjectTemplate(arrow.world_object_id), ("value1", 28), ("value2", 8));
        Alter(Tables.AllArrowUpgrade.FindByLevel(1),
            ("damage_multiply", 1.5f), ("add_speed_multiply", 1.5f), ("buff_multiply", 1.25f),
            ("wo_value1_multiply", 1.2f), ("wo_value2_multiply", 1.1f));

        // Index 1 is the second stat, the one whose type was set through stat2_type.
        Assert.Equal(expected, Values(ItemKind.Arrow, arrow.id)[1]);
    });

    [Fact]
    public void Stats_are_those_of_the_owned_level_without_the_noise_of_floats() => Client.Play(game =>
    {
        Alter(Tables.FindPetTemplate(2), ("init_life", 4), ("speed", 11));
        Alter(Tables.AllPetUpgrade.FindByLevel(5), ("add_life", 1), ("move_speed", 1.2f));
        foreach (var rune in Tables.AllRune)
            Alter(rune, ("upgrade_value", 0.5f));
        game.SignUp().Cheat("Pet 2 0 5", "Rune 2 0 3", "Rune 3 0 4", "Rune 26 0 10");

        // At level 5 the pet has 4 + 1 = 5 life and 11 × 1.2 = 13.2 speed, shown without trailing
        // float digits.
        Assert.Equal(["5", "13.2"], Values(ItemKind.Pet, 2));
        // Each rune level is worth 0.5. Rune 1 was not granted and stays at 0, rune 2 at level 3
        // gives 1.5, rune 3 at level 4 gives 2, and rune 26 at level 10 gives 5 percent of the
        // reload time, which is a twentieth.
        Assert.Equal(
            ["+0", "+1.5", "+2%", FormattableString.Invariant($"-{Tables.m_reloadedTime / 20}s")],
            ((int[])[1, 2, 3, 26]).SelectMany(id => Values(ItemKind.Rune, id)));
    });

    [Fact]
    public void The_next_duel_is_fought_with_what_was_chosen_and_with_the_numbers_shown() => Client.Play(game =>
    {
        game.SignUp().Cheat("Character 3 0 7", "Bow 5 0 4", "Quiver 3 0 6", "Pet 4 0 3", "Rune 1 0 2", "Arrow 9 0 2");
        var (hero, bow, quiver) = (Equip("Character", 3), Equip("Bow", 5), Equip("Quiver", 3));
        var pet = Equip("Pet", 4);
        game.Browse("Rune");
        float runeHealth = Numbers()[0];
        game.BackToLobby();
        game.Browse("Arrow");
        game.Click("Deck 3");
        game.ClickCard(ItemKind.Arrow.Find(9)!);
        game.Click("Equip");
        game.ClickCard(ItemKind.Arrow.Find(9)!);
        float arrowDamage = Numbers()[0];
        game.BackToLobby();
        game.Browse("Skill");
        game.Click("Learn");
        game.Click("Equip");
        game.Click("OnDeckSlot2");
        game.BackToLobby();

        var figures = game.Shown<UIHero>().Single().Object.GetAll<SkeletonView>();
        Assert.All((string[])["skin_3", "bow/bow_5", "arrow/arrow_9"], skin => Assert.True(figures[0].Wears(skin), skin));
        Assert.True(figures[1].Wears("skin_4"));
        Assert.Contains(game.Shown<SpriteView>(), view => view.Sprite == Sprite.Load(Tables.FindQuiverTemplate(3)!.sprite_front));

        // A quick match takes two players, so Sefa is signed up and queued before the player under
        // test.
        foreach (var player in (Client[])[game.Server.Join().SignUp("Sefa"), game])
        {
            player.Click("OnBattle");
            player.Click("OnQuickMatch");
            player.WaitFor(SceneType.Match);
        }
        game.WaitForPlay();

        Assert.Equal((hero[0] + runeHealth, hero[1]), (Stat(StatType.HP), Bonus(StatType.Defense)));
        // Bonus subtracts floats, so the bow's figures are compared within a tolerance instead of
        // exactly.
        Assert.Equal(bow, [Stat(StatType.ArrowSpeed), Bonus(StatType.CriticalRate), Bonus(StatType.CriticalMulti)],
            (a, b) => MathF.Abs(a - b) < 1e-4);
        Assert.Equal((quiver[0], quiver[1]), (Me.initArrowCount, Stat(StatType.MaxQuiverCapacity)));
        Assert.All(Me.arrowData, arrow => Assert.Equal(9u, arrow.arrowID));
        var arrow = new Arrow(Me.arrowData[0]);
        // The screen showed the damage without its fraction, so the product is cut the same way.
        Assert.Equal(arrowDamage, (int)(arrow.GetAddDamage() * arrow.GetDamageMultiply()));
        var petInBattle = game.Shown<Pet>().Single();
        Assert.True(petInBattle.Object.GetInChildren<SkeletonView>()!.Wears("skin_4"));
        Assert.Equal(pet[0], petInBattle.GetLife());
        Assert.Contains(game.Shown<Image>(), image => image.Sprite == Sprite.Load(Tables.FindSkillTemplate(1)!.icon));

        // GetStats takes an index that counts from HP, so HP itself is 0.
        float Stat(StatType type) => Me.GetStats(type - StatType.HP);

        // What the equipment adds on top of the base value in the table, which is the part the
        // item screens show.
        float Bonus(StatType type) => Stat(type) - Tables.GetStatValue(type);

        // Float parsing accepts a leading plus or minus, so just the percent sign has to go. A
        // value with another suffix, such as "3.5s", would throw.
        float[] Numbers() =>
            [.. game.StatValues().Select(value => float.Parse(value.TrimEnd('%'), CultureInfo.InvariantCulture))];

        // Reads the numbers while the clicked card is selected, before Equip, and ends in the
        // lobby so that the next Browse can start there.
        float[] Equip(string kind, int id)
        {
            game.Browse(kind);
            game.ClickCard(KindNamed(kind).Find(id)!);
            float[] shown = Numbers();
            game.Click("Equip");
            game.BackToLobby();
            return shown;
        }
    });

    [Fact]
    public void Every_upgrade_of_every_kind_shows_a_gain() => Client.Play(game =>
    {
        // Failures are collected, so one run names each upgrade that changes nothing.
        List<string> unseen = [];
        foreach (var kind in (ItemKind[])[ItemKind.Arrow, ItemKind.Bow, ItemKind.Quiver, ItemKind.Character, ItemKind.Pet,
                     ItemKind.Rune])
        {
            foreach (var item in kind.Entries)
            {
                // Stops one short of the highest level, because each level is compared with the
                // one above it.
                for (int level = 1; level < kind.Upgrades.MaxLevel; level++)
                {
                    string before = Shown(item, level), after = Shown(item, level + 1);
                    if (before == after)
                        unseen.Add($"{item.Name} {level} to {level + 1}: {before}");
                }
            }
        }

        Assert.True(unseen.Count == 0, string.Join("\n", unseen));

        // Joins the item's values, so a change in any one of them is enough to tell two levels
        // apart.
        static string Shown(ItemEntry item, int level) => string.Join(" | ", ItemStats.At(item, level).Select(stat => stat.Value));
    });

    static string[] Values(ItemKind kind, int id) => [.. ItemStats.Of(kind.Find(id)!).Select(stat => stat.Value)];
}
