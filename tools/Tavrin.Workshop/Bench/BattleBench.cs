using System.Diagnostics;

namespace Tavrin.Workshop.Bench;

/// <summary>A local battle in which both archers run, jump and shoot without pause: unseen, then drawn.</summary>
static class BattleBench
{
    const int HeadlessFrames = 60 * Clock.FramesPerSecond;

    /// <summary>The compiler takes a few real seconds to get round to optimising.</summary>
    const int WarmUpMinutes = 8;

    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        var folder = Directory.CreateTempSubdirectory("tavrin-");
        var log = new RecordingLogger();
        List<Figure> figures;
        using (var world = new World(new HeadlessHost { ScreenSize = window.Size, Logger = log, DataFolder = folder.FullName }))
        {
            world.Start(typeof(Global).Assembly, "GameScene");
            new SceneObject().With(new Hands()).Spawn();
            for (int minute = 0; minute < WarmUpMinutes; minute++)
                RunHeadless(world);

            var (seconds, bytes) = RunHeadless(world);
            var drawn = window.Measure(world);
            figures =
            [
                new("battle_headless_speed", HeadlessFrames * Clock.FrameLength / seconds),
                new("battle_headless_alloc_bytes", bytes),
                new("battle_frame_ms", drawn.Percentile(50)),
                new("battle_frame_p99_ms", drawn.Percentile(99)),
                new("battle_alloc_bytes", drawn.Bytes),
            ];
        }

        folder.Delete(recursive: true);
        if (log.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException($"The battle failed: {error}");
        return figures;
    }

    static (double Seconds, double BytesPerFrame) RunHeadless(World world)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        for (int frame = 0; frame < HeadlessFrames; frame++)
            world.Tick();
        return (Stopwatch.GetElapsedTime(start).TotalSeconds,
            (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / HeadlessFrames);
    }

    /// <summary>Plays both sticks in rounds of a second and a half, and keeps the archers alive and armed.</summary>
    sealed class Hands : Component
    {
        const int Round = 90;

        protected override void OnUpdate()
        {
            var input = World.Current.Input;
            var middle = App.Host.ScreenSize / 2;
            switch (Time.Frame % Round)
            {
                case 0:
                    Refresh(CharacterManager.instance.GetMyPlayer()!);
                    Refresh(CharacterManager.instance.GetOtherPlayer()!);
                    input.KeyDown(Key.A);
                    input.PointerDown(middle);
                    input.PointerMove(middle + new Vector2(1, Dice.Range(0.15f, 0.2f)) * middle.Y);
                    break;
                case 20:
                    input.KeyUp(Key.A);
                    input.PointerUp(middle + new Vector2(1, 0.17f) * middle.Y);
                    break;
                case 25:
                    input.KeyDown(Key.W);
                    break;
                case 30:
                    input.KeyUp(Key.W);
                    break;
            }
        }

        static void Refresh(Character archer)
        {
            archer.SetPlayerPos(archer.GetPlayerPos());
            archer.AddHP(archer.GetMaxHP(), isEffect: false);
            if (MissileManager.instance.GetNearestDropArrow(archer.GetPosition()) is { } spent)
                spent.LeaveField();
            if (archer.GetArrowCount() < archer.GetMaxQuiverCapacity())
                archer.AddArrow(new Arrow(0));
        }
    }
}
