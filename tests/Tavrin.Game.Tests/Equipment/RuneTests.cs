/*
 * Takes one rune through its upgrade, first refused and then made. The refusals come in turn: a
 * rune not owned, one without copies, and one with the copies but too little gold. The last step
 * grants the exact price and checks the result after a restart.
 */
using static Tavrin.Game.Tests.Equipment.Outfitting;

namespace Tavrin.Game.Tests.Equipment;

public sealed class RuneTests
{
    [Fact]
    public void A_rune_is_upgraded_once_it_has_the_copies_and_the_gold() => Client.Play(game =>
    {
        var step = Tables.AllRuneUpgrade.FindByLevel(2)!;
        game.SignUp().Cheat("Gold 500");
        game.Browse("Rune");
        AssertRefused(game.Text(10013));

        game.Click(game.Shown<PopupRuneRowCellView>()[2].Object);
        game.Cheat("Rune 3 0 1");
        AssertRefused(game.Text(10013));

        // The cheat sets the gold and does not add to it: 500 becomes 1.
        game.Cheat($"Rune 3 {step.need_count} 1", "Gold 1");
        game.Click("Upgrade");
        Assert.Equal((PopupType.Rune, 1), (game.TopPopup, Store.m_gold));
        Assert.True(game.Sees("Not enough gold"));

        var before = game.StatValues();
        game.Cheat($"Gold {step.need_gold}");
        game.Click("Upgrade");
        // The upgrade covers the page for a while, so the new stat values are read once the rune
        // page is on top again.
        game.WaitFor(PopupType.Rune);
        Assert.NotEqual(before, game.StatValues());
        Assert.Equal(0, Store.m_gold);

        var again = game.Restart().LogIn();
        again.Browse("Rune");
        Assert.Equal(2, again.Read(() => ItemKind.Rune.Find(3)!.Level));

        void AssertRefused(string message)
        {
            game.Click("Upgrade");
            Assert.Equal((true, 500), (game.Sees(message), Store.m_gold));
            game.Click("OK");
        }
    });
}
