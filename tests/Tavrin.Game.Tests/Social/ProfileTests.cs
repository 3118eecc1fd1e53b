/*
 * Checks what the player's own profile, its stats page and the profiles of others display. Some
 * tests change the player through cheats, requests and duels, while others write straight into the
 * client's Store or Me to reach values that play would hardly give. The popup is then opened or
 * updated, and its texts, sprites and fill are compared.
 */
namespace Tavrin.Game.Tests.Social;

public sealed class ProfileTests
{
    [Fact]
    public void The_own_profile_follows_duels_a_new_name_and_a_new_portrait() => Client.Play(game =>
    {
        game.SignUp().Click("OnPlayerInfo");
        Assert.All(["Lv1.Bram", "[No clan]", "EXP (0 / 40)", "0%", "-"], text => Assert.Contains(text, game.Texts));

        game.Click("OnChangeNickname");
        // The braces look like format placeholders. The name must come through the "Lv1." text
        // unchanged instead of being taken for a format itself.
        game.Type("{0}Bo{1}");
        game.Click("OnOk");
        Assert.Contains("Lv1.{0}Bo{1}", game.Texts);

        game.Cheat("Character 3 1 1");
        // The profile is still open here, so the new portrait has to reach a popup that is already
        // showing.
        Network.RequestPortraitSelect(3);
        game.Wait(0.1f);
        Assert.True(Looks.Popup(PopupType.PlayerInfo).Shows("Sprites/Portraits/portrait_3"));

        game.Click("OnClose");
        Network.RequestGuildCreate("Owls", "", isPublic: 1, flag: 1);
        game.WinDuel(game.Server.Extra("Straw"));
        game.Click("OnPlayerInfo");
        Assert.All(["Owls", "25", "100.00%"], text => Assert.Contains(text, game.Texts));

        // The empty name of no clan replaces the old one, where an empty text leaves other fields as they were.
        game.Click("OnClose");
        Network.RequestGuildDestroy();
        game.Wait(0.1f);
        game.Click("OnPlayerInfo");
        Assert.Contains("[No clan]", game.Texts);
    });

    [Fact]
    public void A_level_that_needs_no_experience_shows_a_full_bar() => Client.Play(game =>
    {
        game.SignUp();
        // Set only on the client. Level 999 needs 0 experience, and a plain 0 / 0 would give NaN,
        // not the full bar's 1.
        Store.SetMyLevel(999);
        game.Click("OnPlayerInfo");
        Assert.Equal(1, game.Labels.Single(label => label.Text == "EXP (0 / 0)").Object.Parent!.GetInChildren<Image>()!.Fill);
    });

    [Fact]
    public void Stats_are_written_by_their_kind_and_the_quiver_is_left_out() => Client.Play(game =>
    {
        game.SignUp().Click("OnPlayerInfo");
        // Must be set before Stats is clicked. The float sum is slightly more than 0.7, so the row
        // has to round it, and 12.5 becomes "112.5%" because critical damage is written on top of
        // 100.
        Me.stats = [520, 0.1f + 0.6f, 7, 0, 12.5f, 0, 0, 0, 75];
        game.Click("Stats");

        string[][] rows =
        [
            ["Health", "520"], ["Regeneration", "0.7"], ["Defense", "7%"], ["Critical Damage", "112.5%"],
            ["Charge I Time", "0.5s"], ["Jump Power", "0"],
        ];
        Assert.All(rows, row => Assert.Equal(row, game.Row(row[0])));
        Assert.False(game.Sees("Quiver Capacity"));
    });

    [Fact]
    public void A_chat_line_leads_to_the_profile_of_its_sender() => Client.Play(game =>
    {
        game.SignUp().Click("OnMax");
        var straw = game.Server.Extra("Straw").Say("Hello");
        // Two wins at 25 points each give the 50 and Rank 1 expected below. Straw, who only loses,
        // has no rank.
        game.Server.Extra("세파", SystemLanguage.Korean).Become(hero: 2, level: 12).FoundClan("Owls", flag: 9).Beat(straw, times: 2)
            .Cheat("pet 3 1 1").Ask(new SendPacket(pid.pet_select_req).Write(3)).Say("Hoot");

        var profile = OpenProfile("Hoot");
        Assert.All(["Lv.12 세파", "Owls", "Rank 1", "50"], text => Assert.Contains(text, game.Texts));
        Assert.True(profile.Shows("Sprites/language_flag_kor") && profile.Shows("Sprites/clan_icon_9"));
        Assert.True(profile.First(place => place.Name == "Pet")!.IsActive);

        game.Click("OnClose");
        profile = OpenProfile("Hello");
        Assert.All(["Lv.1 Straw", "[No clan]", "Rank -"], text => Assert.Contains(text, game.Texts));
        // Straw's profile opens after that of a player with a pet, so the pet's place must be
        // switched off again.
        Assert.False(profile.First(place => place.Name == "Pet")!.IsActive);

        // Clicking the line brings up the OnInfo button beside it. An earlier profile has to be
        // closed first, or it would cover the chat.
        SceneObject OpenProfile(string line)
        {
            game.Click(line);
            game.Click("OnInfo", beside: line);
            return Looks.Popup(PopupType.PlayerOtherInfo);
        }
    });
}
