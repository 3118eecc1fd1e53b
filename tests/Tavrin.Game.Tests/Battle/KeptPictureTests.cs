using static Tavrin.Game.Tests.Battle.Field;

namespace Tavrin.Game.Tests.Battle;

// A picture made in play halts the frame that first shows it, which only the renderer's count tells.
public sealed class KeptPictureTests
{
    [Fact]
    public void Every_item_that_drops_every_buff_with_its_icon_and_aura_and_every_banner_shows_pictures_that_the_battle_made_ahead() => Client.Play(game =>
    {
        var me = game.ToLocalBattle().Me;
        using var renderer = new Renderer();
        renderer.Capture(game.World).Dispose();
        int before = renderer.PicturesMadeInPlay;

        uint uid = 100;
        foreach (var row in TemplateManager.instance.AllItem)
        {
            if (row.prefab != "")
                State.CreateDropItem(uid++, row.id, me.X + uid % 5 - 2);
        }
        Show(seconds: 1.5f);
        foreach (var row in TemplateManager.instance.AllBuff)
            me.AddBuff(row.id, arrowLevel: 1);
        Show(seconds: 1);
        var scene = Global.sceneManager.GetGameScene()!;
        for (int wins = 1; wins <= 5; wins++)
            scene.AddKillText(wins);
        scene.AddGiveUpText();
        Show(seconds: 0.5f);

        Assert.Equal(0, renderer.PicturesMadeInPlay - before);

        // Every few frames, which is enough to meet each picture as it pops up, falls and settles.
        void Show(float seconds)
        {
            for (int frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            {
                game.World.Tick();
                if (frame % 4 == 0)
                    renderer.Capture(game.World).Dispose();
            }
        }
    });
}
