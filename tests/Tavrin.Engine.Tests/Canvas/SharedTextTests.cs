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

    long Rehearsal(Renderer renderer)
    {
        Frames();
        var allocated = AllocationCount.Begin();
        renderer.Rehearse(World);
        return allocated.Bytes;
    }
}
