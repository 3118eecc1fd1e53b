namespace Tavrin.Workshop.Bench;

/// <summary>
/// One player's frames in a <see cref="Brawl"/> on the real server: drawn, from the first shot of the process on, and then
/// unseen. The server and the opponent do their work between those frames, and are not counted.
/// </summary>
static class BattleBench
{
    const int DrawnSeconds = 30, UnseenSeconds = 120;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        FrameCosts drawn = new(DrawnSeconds * Clock.FramesPerSecond), unseen = new(UnseenSeconds * Clock.FramesPerSecond);
        int madeInPlay = 0, builtInPlay = 0;
        window.Play(game =>
        {
            var rival = Brawl.Start(game);
            game.WaitForDuel();
            Fight(game, rival, world =>
            {
                var (made, built) = (window.PicturesMadeInPlay, window.ProgramsBuilt);
                window.Frame(world);
                if (Brawl.IsOn)
                {
                    madeInPlay += window.PicturesMadeInPlay - made;
                    builtInPlay += window.ProgramsBuilt - built;
                }
            }, drawn);
            Fight(game, rival, static world => world.Tick(), unseen);
        });

        return
        [
            new("battle_frame_ms", drawn.Milliseconds.Percentile(95)),
            new("battle_worst_frame_ms", drawn.Milliseconds.Max()),
            new("battle_alloc_bytes", drawn.MeanBytes),
            new("battle_pictures_made_in_play", madeInPlay),
            new("battle_programs_built_in_play", builtInPlay),
            new("battle_realtime_factor", 1000 * Clock.FrameLength / unseen.Milliseconds.Average()),
        ];
    }

    /// <summary>
    /// Counts as many frames of fighting as there is room for, without the way from one duel to the next. That way begins in
    /// the frame that decides a duel, which raises the banner and sets off the result, so a frame counts only if the duel is
    /// still on after it.
    /// </summary>
    static void Fight(Client game, Client rival, Action<World> frame, FrameCosts costs)
    {
        game.RunFrame = world =>
        {
            if (Brawl.IsOn && !costs.IsFull)
                costs.Take(frame, world, counts: () => Brawl.IsOn);
            else
                frame(world);
        };
        while (!costs.IsFull)
        {
            game.WaitUntil(() => Brawl.IsOn, seconds: 60);
            game.Run(Brawl.Stir);
            rival.Run(Brawl.Stir);
            game.Wait(1);
        }
    }
}
