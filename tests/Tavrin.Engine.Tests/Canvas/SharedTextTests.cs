/*
 * Checks that laid-out texts are kept and shared within a world, by counting what drawing them
 * again allocates. A test first rehearses the texts it cares about, then lays out a flood of
 * others through Prepare, in the same world or another, and expects a later Rehearsal to allocate
 * nothing. The last test does this with two worlds on two threads at once.
 */
namespace Tavrin.Engine.Tests.Canvas;

public sealed class SharedTextTests : Stage
{
    [Fact]
    public void A_text_shown_lately_stays_laid_out_however_many_others_come_and_go()
    {
        var (clock, other) = (new Label(Style, "0:59"), new Label(Style));
        Show(new Element().Sized(400, 100).With(clock), new Element().Sized(400, 100).At(0, 200).With(other));
        using var renderer = new Renderer();
        renderer.Rehearse(World);

        // More than the shared texts hold at once, as a long game lays out.
        for (int i = 0; i < 1100; i++)
        {
            other.Text = $"Line {i}";
            other.Prepare();
        }
        clock.Text = "0:58";
        // The result is ignored, since "0:58" is new here and may allocate. Only the return to
        // "0:59" is judged, whose layout has to have outlasted the flood.
        Rehearsal(renderer);
        clock.Text = "0:59";
        Assert.Equal(0, Rehearsal(renderer));
    }

    [Fact]
    public void What_another_world_lays_out_pushes_none_of_this_worlds_texts_out()
    {
        var clock = new Label(Style, "0:59");
        Show(new Element().Sized(400, 100).With(clock));
        using var renderer = new Renderer();
        // Both times are drawn before the flood and "0:59" stays on screen, so "0:58" is the text
        // that nothing shows when the other world fills up.
        foreach (string time in (string[])["0:58", "0:59"])
        {
            clock.Text = time;
            Rehearsal(renderer);
        }

        using (var another = new World(new HeadlessHost { ScreenSize = CanvasSystem.DesignSize }))
        {
            var other = new Label(Style);
            new Element().With(new CanvasLayer()).With(new Element().Sized(400, 100).With(other)).Spawn();
            another.Tick();
            // Enough to push out all that a world holds.
            for (int i = 0; i < 2100; i++)
            {
                other.Text = $"Line {i}";
                other.Prepare();
            }
        }

        clock.Text = "0:58";
        Assert.Equal(0, Rehearsal(renderer));
    }

    [Fact]
    public void Figures_draw_without_allocating_while_another_world_lays_out_text_on_another_thread()
    {
        var health = new Label(Style);
        health.ShowFigures("560 / 560");
        Show(new Element().Sized(400, 100).With(health));
        using var renderer = new Renderer();
        renderer.Rehearse(World);

        // Only a thread's first wait for a lock is sure to allocate, so the drawing has a thread of its own, and it begins to
        // count once the other world is busy.
        using var busy = new ManualResetEventSlim();
        bool done = false;
        var other = new Thread(() => LayOutUntil(() => Volatile.Read(ref done), busy));
        other.Start();
        long allocated = 0;
        var drawing = new Thread(() =>
        {
            Span<char> room = stackalloc char[16];
            // The warm-up comes before the wait, outside the sum, so that only draws made beside
            // the busy world are counted.
            Rehearsal(renderer);
            busy.Wait();
            for (int left = 560; left > 0; left--)
            {
                room.TryWrite($"{left} / 560", out int length);
                health.ShowFigures(room[..length]);
                allocated += Rehearsal(renderer);
            }
        });
        drawing.Start();
        // Join also makes the sum written by that thread visible here. The order matters: the
        // other world has to stay busy until the drawing ends, and its thread must finish before
        // the event that it sets is disposed.
        drawing.Join();
        Volatile.Write(ref done, true);
        other.Join();
        Assert.Equal(0, allocated);
    }

    static void LayOutUntil(Func<bool> done, ManualResetEventSlim busy)
    {
        using var another = new World(new HeadlessHost { ScreenSize = CanvasSystem.DesignSize });
        var label = new Label(Style);
        new Element().With(new CanvasLayer()).With(new Element().Sized(400, 100).With(label)).Spawn();
        another.Tick();
        for (int i = 0; !done(); i++)
        {
            label.Text = $"Line {i}";
            label.Prepare();
            // Set only after a text is laid out, so the waiting thread starts beside real work;
            // later calls change nothing.
            busy.Set();
        }
    }

    long Rehearsal(Renderer renderer)
    {
        Frames();
        // The count starts after the frames have run, so updates and layout done there are left
        // out.
        var allocated = AllocationCount.Begin();
        renderer.Rehearse(World);
        return allocated.Bytes;
    }
}
