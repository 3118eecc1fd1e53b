/*
 * Exercises the popups for naming and renaming the player, for coupons and for the end of the
 * tutorial. A test opens a popup, types and clicks as a player would, then compares the messages,
 * the top popup and the player data. Messages are found by their text number through game.Text,
 * and InputOf reads back what a popup's field holds.
 */
namespace Tavrin.Game.Tests.Lobby;

public sealed class NameTests
{
    const int Free = 137, Taken = 32;

    static GameDataManager Data => GameDataManager.instance;

    [Fact]
    public void A_new_player_types_a_name_and_keeps_it_after_a_restart() => Client.Play(game =>
    {
        game.ToTitle();
        Data.SetIsTutorialControl(false);
        game.Click("Start");
        game.WaitFor(PopupType.Name);
        // Ten characters, but 30 bytes in UTF-8. With the refused eleven of ElevenChars below,
        // this pins the limit at ten characters, not bytes.
        game.Type("바람을가르는명사수님");
        game.Press(Key.Enter);
        game.WaitFor(SceneType.Lobby);

        Assert.Contains("바람을가르는명사수님", game.Restart().LogIn().Texts);
    });

    /// <summary>
    /// Both popups answer a name of wrong length with text 49 on a check, but on OK each has a text
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData(PopupType.Name, 49)]
    [InlineData(PopupType.ChangeName, 1028)]
    public void A_name_that_breaks_a_rule_is_refused_with_the_reason(PopupType popup, int lengthText) => Client.Play(game =>
    {
        (string Name, string Button, int Text, bool IsToast)[] refusals =
        [
            ("", "OnCheck", 11, true), ("", "OnOk", 11, true),
            ("A", "OnCheck", 49, true), ("A", "OnOk", lengthText, false), ("ElevenChars", "OnOk", lengthText, false),
            ("xxshitxx", "OnCheck", 141, false), ("xxshitxx", "OnOk", 141, false),
        ];
        game.SignUp().Open(popup);
        foreach (var (name, button, text, isToast) in refusals)
        {
            game.Type(name);
            game.Click(button);
            // Toasts are not closed here and may pile up, so the last one counts. Message popups
            // are closed after each case, so there must be exactly one.
            Component message = isToast ? Scene.All<SimpleNotice>().Last() : Scene.All<PopupOk>().Single();
            Assert.Contains(message.Object.GetAll<Label>(), label => label.Text == game.Text(text));
            if (!isToast)
                game.Press(Key.Escape);
        }

        Assert.Equal((popup, "Bram"), (game.TopPopup, Data.GetNickname()));
    });

    [Theory]
    [InlineData(PopupType.Name, "Sefa")]
    [InlineData(PopupType.ChangeName, "")]
    public void A_refused_check_takes_back_an_earlier_free_name(PopupType popup, string inputAfterwards) => Client.Play(game =>
    {
        game.Server.Join().SignUp("Sefa");
        game.SignUp().Open(popup);
        game.Type("Jo");
        game.Click("Check");
        Assert.True(game.Sees(game.Text(Free)));

        game.Type("Sefa");
        game.Click("Check");
        Assert.True(game.Sees(game.Text(Taken)));
        Assert.False(game.Sees(game.Text(Free)));
        // The popups differ after a refusal: Name keeps the typed text, ChangeName empties its
        // field.
        Assert.Equal(inputAfterwards, InputOf(popup));
    });

    [Fact]
    public void Changing_the_name_takes_a_hundred_rubies() => Client.Play(game =>
    {
        game.SignUp().Cheat("Ruby 99");
        game.Open(PopupType.ChangeName);
        game.Type("Robin");
        game.Click("OnOk");
        Assert.True(game.Sees(game.Text(54)));
        // Closes only the message. The rename popup stays open with Robin in its field, so the
        // next OnOk needs no typing.
        game.Click("Cancel");

        game.Cheat("Ruby 100");
        game.Click("OnOk");
        Assert.Equal((PopupType.None, 0), (game.TopPopup, Data.GetRuby()));
        Assert.Contains("Robin", game.Texts);
    });

    [Fact]
    public void A_refused_coupon_empties_the_field_and_a_good_one_pays() => Client.Play(game =>
    {
        game.Server.Settings = """{ "coupons": [{ "code": "BULLSEYE", "rubies": 25 }] }""";
        game.SignUp().Open(PopupType.Coupon);
        game.Click("Redeem");
        Assert.True(game.Sees(game.Text(69)));

        game.Type("MISS");
        game.Click("Redeem");
        Assert.True(game.Sees(game.Text(10030)));
        Assert.Equal("", InputOf(PopupType.Coupon));
        game.Click("OK");

        game.Type("BULLSEYE");
        game.Press(Key.Enter);
        Assert.Equal(PopupType.None, game.TopPopup);
        // The coupon adds its 25 rubies to the 100 that the player had.
        Assert.Contains("125", game.Texts);
    });

    [Fact]
    public void The_tutorials_end_shows_its_reward_only_the_first_time() => Client.Play(game =>
    {
        game.SignUp().Open(PopupType.TutorialEnd);
        Assert.Contains("50", game.Texts);
        game.Click("Keep Training");

        Data.SetTutorial(1);
        game.Open(PopupType.TutorialEnd);
        Assert.DoesNotContain("50", game.Texts);
        game.Click("To the Lobby");
        Assert.True(Global.sceneManager.IsChangingScene());
    });

    /// <summary>
    /// Finds the popup by type, so it also works while a message lies on top, as after the refused
    /// coupon. The popup must be open, or the call throws.
    /// </summary>
    static string InputOf(PopupType popup) => Global.uiManager.FindPopup(popup)!.Object.GetInChildren<InputField>()!.Text;
}
