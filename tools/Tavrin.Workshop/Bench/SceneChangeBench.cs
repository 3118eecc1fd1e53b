namespace Tavrin.Workshop.Bench;

/// <summary>
/// The way from the lobby into a duel and back, each frame run by the game's own loop, which tidies up after every scene: from
/// the click that leaves one scene to the first frames that show the next uncovered.
/// </summary>
static class SceneChangeBench
{
    const int RoundTrips = 2;

    /// <summary>Frames after the cover lifts, in which the new scene is first drawn and met as a player meets it.</summary>
    const int SettlingFrames = 30;

    const float Patience = 60;

    /// <summary>How long the rival waits at most, should the measured world's change wait for it.</summary>
    const int HeldRivalFrames = 10 * Clock.FramesPerSecond;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        List<double> worst = [];
        window.Play(game =>
        {
            var rival = game.SignUp().Wear(Brawl.Mine).Server.Join().SignUp("Sefa").Wear(Brawl.Theirs);
            // The rival's world shares the process: a scene that it entered first would leave the measured one's first change
            // the cheaper, as no player's is. It waits until the measured world has entered the scene.
            (SceneType? heldUntil, int held) = (null, 0);
            rival.RunFrame = world =>
            {
                if (heldUntil is { } scene && Global.sceneManager.curSceneType != scene && held++ < HeldRivalFrames)
                    return;
                world.Tick();
            };
            var loop = window.Loop(game.World);
            Action<World> frame = _ => loop.RunFrames(1);
            FrameCosts? costs = null;
            game.RunFrame = world =>
            {
                window.KeepPace();
                if (costs is null)
                    frame(world);
                else
                    costs.Take(frame, world);
            };

            for (int trip = 0; trip < RoundTrips; trip++)
            {
                rival.Click("OnBattle");
                rival.Click("OnQuickMatch");
                game.Click("OnBattle");
                worst.Add(Change(() => game.Click("OnQuickMatch"), SceneType.Game));

                rival.GiveUp();
                game.WaitFor(PopupType.GameResultWin);
                worst.Add(Change(() => game.Click("Lobby"), SceneType.Lobby));
                rival.Click("Lobby");
                rival.WaitFor(SceneType.Lobby);
            }

            double Change(Action click, SceneType next)
            {
                costs = new FrameCosts((int)Patience * Clock.FramesPerSecond + SettlingFrames);
                (heldUntil, held) = (next, 0);
                click();
                game.WaitUntil(() => Global.sceneManager.curSceneType == next && !Global.sceneManager.IsChangingScene(), Patience);
                game.Frames(SettlingFrames);
                var frames = costs;
                (costs, heldUntil) = (null, null);
                return frames.Milliseconds.Max();
            }
        });

        Console.Error.WriteLine($"The longest frame of each change, lobby to duel and back: {string.Join(' ', worst.Select(ms => $"{ms:0.#}"))}.");
        return [new("scene_change_ms", worst.Max())];
    }
}
