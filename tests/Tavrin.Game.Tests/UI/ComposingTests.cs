namespace Tavrin.Game.Tests.UI;

// Korean typed as an input method sends it: a syllable grows in the field, and the system hands it over when it is done.
public sealed class ComposingTests
{
    [Fact]
    public void One_Enter_sends_the_chat_line_with_its_last_syllable_and_never_half_of_it() => Client.Play(game =>
    {
        var sefa = game.Server.Join().SignUp("Sefa");
        game.SignUp().Type("안");
        game.Compose("ㄴ");
        game.Compose("녀");
        game.Compose("녕");

        // Some systems report the Enter before they commit the syllable that it ended.
        game.Hold(Key.Enter);
        Assert.Empty(GameDataManager.instance.GetChatList());
        game.Compose("");
        game.Commit("녕");
        game.Release(Key.Enter);
        game.Wait(0.2f);

        Assert.True(sefa.Sees("안녕"));
        Assert.Equal(["안녕"], GameDataManager.instance.GetChatList().Select(line => line.m_message));
    });

    [Fact]
    public void A_syllable_left_for_the_description_stays_in_the_clan_name() => Client.Play(game =>
    {
        game.SignUp().Open(PopupType.ClanCreate);
        var fields = Scene.All<PopupClanCreate>().Single().Object.GetAll<InputField>();
        game.Type("바람");
        game.Compose("ㄱ");
        game.Compose("개");

        // The system, not told of the move, adds the next key to the syllable and hands it over only then.
        game.Click(fields[1].Object);
        game.Compose("갷");
        game.Compose("");
        game.Commit("개");
        game.Compose("하");
        game.Compose("한");
        game.Commit("한");

        Assert.Equal(["바람개", "한"], fields.Select(field => field.Text));
    });
}
