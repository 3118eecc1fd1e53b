namespace Tavrin.Engine.Tests.Canvas;

// It runs alone, after the others: its thousand layouts would change what the tests beside it find made already.
[CollectionDefinition(DisableParallelization = true)]
public sealed class SharedTextCollection;

[Collection(typeof(SharedTextCollection))]
public sealed class SharedTextTests : Stage
{
    [Fact]
    public void A_text_shown_lately_stays_laid_out_however_many_others_come_and_go()
    {
        var (clock, other) = (new Label(Style, "0:59"), new Label(Style));
        Show(new Element().Sized(400, 100).With(clock), new Element().Sized(400, 100).At(0, 200).With(other));
        using var renderer = new Renderer();
        renderer.Rehearse(World);

        // More than the shared texts hold at once, as a long game or the other worlds of a process lay out.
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

    long Rehearsal(Renderer renderer)
    {
        Frames();
        var allocated = AllocationCount.Begin();
        renderer.Rehearse(World);
        return allocated.Bytes;
    }
}
