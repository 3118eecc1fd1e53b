/*
 * Photographs the shop, the opening of boxes, and the attendance, mission and mail popups. Each
 * shot signs up a new player, uses cheats or purchases to reach the state it needs, and clicks
 * through tabs between pictures. Where a purchase or a claim raises another popup, Escape puts
 * that away first.
 */
using Tavrin.Game.Net;

namespace Tavrin.Workshop;

static class RewardShots
{
    [Shot]
    public static void PopupShop(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Click("OnShop");
        studio.Take();
        game.Click("OnBuy");
        game.Press(Key.Escape);
        studio.Take("Waiting");
        game.Click("Tab1");
        studio.Take("Gold");
        game.Click("Tab2");
        studio.Take("Rubies");
    }

    [Shot]
    public static void PopupGacha(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Cheat("Ruby 500");
        Global.clientNetwork.RequestShopItemBuy(BoxLook.EpicBoxID);
        // The three waits follow one animation and add up: the pictures come 1.2, 1.8 and 3.8
        // seconds after the purchase.
        studio.Take("Closed", after: 1.2f);
        studio.Take("Bursting", after: 0.6f);
        studio.Take(after: 2);

        foreach (var (type, id) in ((GachaRewardType, uint)[])[(GachaRewardType.Character, 5), (GachaRewardType.Pet, 4)])
        {
            // The first reward is overwritten to get a character and then a pet whatever the box
            // held. The purchase must have filled the list by now, since the index has to exist.
            GameDataManager.instance.m_listGacha[0] = new GachaItem { reward_type = type, reward_table_id = id, reward_count = 1 };
            Global.uiManager.RefreshPopups();
            studio.Take(type.ToString());
        }
    }

    [Shot]
    public static void PopupAttendance(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Cheat("Attendance 4");
        game.Click("OnAttendance");
        studio.Take();
        // The number has to match the day set by the cheat, because the button is found by its
        // formatted text.
        game.Click(Texts.Format(5825, 4));
        game.Press(Key.Escape);
        studio.Take("Claimed");
    }

    [Shot]
    public static void PopupMission(Studio studio)
    {
        var game = studio.Game.SignUp();
        // The free box raises its own popup, which must appear and be closed before the mission
        // button can be clicked.
        Global.clientNetwork.RequestShopItemBuy(BoxLook.FreeBoxID);
        game.WaitFor(PopupType.Gacha);
        game.Press(Key.Escape);
        game.Click("OnMission");
        studio.Take("Daily");
        game.Click("Tab2");
        studio.Take("Weekly");
        game.Click("Tab0");
        studio.Take("Normal");

        game.Cheat("MissionClear");
        game.Click("Tab1");
        // Claiming goes on until no button is left, so the number of missions need not be known
        // here.
        while (game.CanClick("OnClaim"))
        {
            game.Click("OnClaim");
            game.Wait(1.2f);
        }
        studio.Take("Empty");
    }

    [Shot]
    public static void PopupMail(Studio studio)
    {
        var game = studio.Game.SignUp();
        game.Click("OnMail");
        studio.Take("Empty");
        game.Cheat("Mail 1 10 50", "Mail 2 10 300", "Mail 3 13 1", "Mail 4 11 12000", "Mail 6 14 30", "Mail 3 11 500");
        // The mail popup has been open since before the cheats, so it has to fetch the new
        // letters.
        game.Click("OnRefresh");
        studio.Take();
    }
}
