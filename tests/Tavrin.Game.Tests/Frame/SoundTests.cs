/*
 * Checks which sounds AudioSystem starts, as seen by the mixer. Listen records the names from the
 * mixer's Started event, and is called once the title is reached so that the title music's own
 * start is not in the list.
 */
namespace Tavrin.Game.Tests.Frame;

public sealed class SoundTests
{
    [Fact]
    public void Every_named_sound_is_in_the_table_as_its_own_kind() => Client.Play(game =>
    {
        var started = Listen(game.ToTitle());
        // The title music is already playing, and asking for it again would start nothing.
        AudioSystem.StopMusic();
        // Picks the methods without parameters by reflection, so a new one is covered without a
        // change here. PlayMusic takes arguments and is left out.
        var named = typeof(AudioSystem).GetMethods()
            .Where(method => method.Name.StartsWith("Play") && method.GetParameters() is []);

        Assert.All(named, method =>
        {
            started.Clear();
            method.Invoke(null, null);
            // Each call must start exactly one sound, and it loops just when the method's name
            // ends in BGM.
            Assert.Equal(method.Name.EndsWith("BGM"), game.World.Mixer.Find(Assert.Single(started))!.Loops);
        });
        Assert.All(TemplateManager.instance.AllMap, map => Assert.True(game.World.Mixer.Find($"{map.bgm_1}")?.Loops));
    });

    [Fact]
    public void Music_is_not_restarted_and_the_last_request_plays_once_it_is_switched_on() => Client.Play(game =>
    {
        var started = Listen(game.ToTitle());

        AudioSystem.PlayTitleBGM();
        Assert.Empty(started);
        AudioSystem.PlayMusic("1", forced: true);
        Assert.Equal(["1"], started);

        AudioSystem.EnableMusic(false);
        // Nothing sounds while music is off, but the request is remembered and starts as "12" when
        // it is enabled.
        AudioSystem.PlayLobbyBGM();
        Assert.Null(game.World.Mixer.Music);
        AudioSystem.EnableMusic(true);
        Assert.Equal(["1", "12"], started);
    });

    [Fact]
    public void A_sound_button_plays_its_effect_unless_it_has_none() => Client.Play(game =>
    {
        var started = Listen(game.ToTitle());
        // The topmost layer keeps title elements from catching the click.
        var button = new Element().With(new CanvasLayer(int.MaxValue), new Button())
            .With(new SoundButton(), out var sound).Spawn();
        game.Frames();

        game.Click(button);
        sound.soundID = 67;
        game.Click(button);

        Assert.Equal(["67"], started);
    });

    static List<string> Listen(Client game)
    {
        List<string> started = [];
        game.World.Mixer.Started += started.Add;
        return started;
    }
}
