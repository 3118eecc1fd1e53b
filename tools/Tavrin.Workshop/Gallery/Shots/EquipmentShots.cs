/*
 * Photographs the popups for equipment, runes and rewards, mostly over a stocked account. Collect
 * stocks it through cheats; Show then opens a single popup on it, while Details walks an item
 * kind's info popup through four states. Shots that also want the bare look take it before calling
 * Collect, since nothing here takes items away again. Within a shot the picture states must
 * differ, because the state is what tells the file names apart.
 */
namespace Tavrin.Workshop;

// Of each kind, item 1 is in use, 2 is ready for an upgrade, 3 is at its top level and the last is not owned.
static class EquipmentShots
{
    const int TopLevel = 99;

    [Shot]
    public static void PopupArrow(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Open(PopupType.Arrow);
        studio.Take("New");
        Collect(game);
        game.Click(ItemKind.Arrow.Find(6)!.Name);
        studio.Take();
        game.Click("OnEquip");
        studio.Take("Choosing");
        game.Click("OnCloseDeckSelect");
        // Buttons without a fixed name are found by the words on them; looking these up by id
        // keeps the click working in each language.
        game.Click(game.Text(6482));
        studio.Take("EmptyDeck");
        game.Click(game.Text(6481));
        game.Click(game.Text(6432));
        studio.Take("Bows");
        game.Click(game.Text(6433));
        studio.Take("Quivers");
        game.Cheat($"ArrowAll {TopLevel}");
        game.Click(game.Text(6431));
        studio.Take("Complete");
    }

    [Shot]
    public static void PopupCharacter(Studio studio)
    {
        var game = Collect(studio.Game.SignUp());
        game.Open(PopupType.Character);
        studio.Take();
        game.Click("Tab1");
        studio.Take("NoPet");
        game.Click("OnSelect");
        studio.Take("Pets");

        game.Click("Tab2");
        studio.Take("NoSkills");
        // The skills are bought before the equip request, so that there is something to equip, and
        // the "NoSkills" picture has to come before both.
        foreach (uint skill in (uint[])[1, 2, 5])
            Global.clientNetwork.RequestSkillBuy(skill);
        Global.clientNetwork.RequestSkillEquip(0, 2);
        game.Click(game.Text(1804));
        studio.Take("Skills", after: 3);
        game.Click(game.Text(1805));
        game.Click("OnEquip");
        studio.Take("SkillsChoosing");
    }

    [Shot]
    public static void PopupArrowInfo(Studio studio) => Details(studio, PopupType.Arrow, ItemKind.Arrow);

    [Shot]
    public static void PopupBowInfo(Studio studio)
    {
        Details(studio, PopupType.Arrow, ItemKind.Bow);
        // Details leaves the page open but the info popup closed, so it is opened anew. Item 2 is
        // the one that Collect leaves ready for an upgrade.
        studio.Game.Open(PopupType.BowInfo, 2);
        studio.Game.Click("OnUpgrade");
        studio.Take("Upgraded");
    }

    [Shot]
    public static void PopupQuiverInfo(Studio studio) => Details(studio, PopupType.Arrow, ItemKind.Quiver);

    [Shot]
    public static void PopupCharacterInfo(Studio studio) => Details(studio, PopupType.Character, ItemKind.Character);

    [Shot]
    public static void PopupPetInfo(Studio studio) => Details(studio, PopupType.Character, ItemKind.Pet);

    [Shot]
    public static void PopupRune(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Open(PopupType.Rune);
        studio.Take("New");
        Collect(game);
        foreach (var (id, state) in new[] { (2, ""), (3, "TopLevel") })
        {
            // The rune popup opened at the start must still be open here for FindPopup to return
            // it. Rune 2 gives the picture without a state, rune 3 the one at top level.
            Global.uiManager.FindPopup(PopupType.Rune)!.Object.Get<Game.PopupRune>()!.SelectRune(ItemKind.Rune.Find(id)!);
            studio.Take(state);
        }
        Global.uiManager.ShowUpgradeEffect(10);
        studio.Take("Upgraded");
    }

    [Shot]
    public static void PopupPortrait(Studio studio) => Show(studio, PopupType.Portrait);

    [Shot]
    public static void PopupInventory(Studio studio) => Show(studio, PopupType.Inventory);

    [Shot]
    public static void PopupLevelUp(Studio studio) => Show(studio, PopupType.LevelUp);

    [Shot]
    public static void PopupRatioTable(Studio studio)
    {
        Show(studio, PopupType.RatioTable);
        studio.Game.Click("Tab1");
        studio.Game.Scroll(notches: 23);
        studio.Take("Epic");
    }

    [Shot]
    public static void PopupLevelUpReward(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Open(PopupType.LevelUpReward);
        studio.Take("New");
        game.Click("OnClose");
        Collect(game).Open(PopupType.LevelUpReward);
        // These rewards and the pass below are written straight into the game's data without a
        // request to the server, so the open popup is told to refresh after each change.
        GameDataManager.instance.m_listLevelUpReward.AddRange([2, 3]);
        Global.uiManager.RefreshPopups();
        studio.Take();
        GameDataManager.instance.SetGoldenPass(1);
        Global.uiManager.RefreshPopups();
        studio.Take("Pass");
    }

    static Client Collect(Client game)
    {
        game.Cheat("Gold 24680", "Ruby 315", "Level 5");
        // The numbers begin with the item's id and end with its level, which is where TopLevel
        // stands. For arrows this gives "Arrow 1 3 5", "Arrow 2 14 3" and "Arrow 3 0 99".
        foreach (string kind in (string[])["Arrow", "Bow", "Quiver", "Character", "Pet", "Rune"])
            game.Cheat($"{kind} 1 3 5", $"{kind} 2 14 3", $"{kind} 3 0 {TopLevel}");
        // A few more items fill out the lists. PopupArrow relies on arrow 6 from here, as it
        // clicks it by name.
        game.Cheat("Arrow 6 5 4", "Arrow 9 1 2", "Arrow 11 2 1", "Character 6 1 2");
        game.Cheat("Rune 5 1 2", "Rune 8 2 4", "Rune 9 7 2", "Rune 12 1 6");
        // The cheats are followed by a request for the lobby's data, so that the client shows what
        // the account now holds.
        Global.clientNetwork.RequestLobbyInfo();
        return game;
    }

    static void Show(Studio studio, PopupType popup)
    {
        Collect(studio.Game.SignUp()).Open(popup);
        studio.Take(after: 1.2f);
    }

    static void Details(Studio studio, PopupType page, ItemKind kind)
    {
        var game = Collect(studio.Game.SignUp());
        game.Open(page);
        // The last entry counts as not owned only while Collect does not hand it out. For arrows
        // the highest id given is 11 and for characters 6, so a kind's last id must not be among
        // those in Collect.
        foreach (var (id, state) in new[] { (1, "InUse"), (2, ""), (3, "TopLevel"), (kind.Entries.Last().Row.id, "NotOwned") })
        {
            game.Open(kind.InfoPopup, id);
            studio.Take(state);
            // The info popup is closed before the next item's is opened, which leaves just the
            // page underneath.
            game.Click("OnClose");
        }
    }
}
