/*
 * Builds small canvases, renders them and checks either the colour of chosen pixels or the bytes
 * that drawing allocates. Picture tests show elements and call Draw, which runs frames and
 * captures with a fresh renderer. Allocation tests keep one renderer, rehearse once to warm it up,
 * then expect zero from Rehearsal. A label's text arrives through Text or ShowFigures, and several
 * tests hold both ways to the same result.
 */
namespace Tavrin.Engine.Tests.Canvas;

/// <summary>Where the canvas puts colour. The screen is the canvas: its centre is (960, 540), and y points down on it.</summary>
public sealed class CanvasDrawingTests : Stage
{
    static readonly Color Red = Color.Hex(0xFF0000), Green = Color.Hex(0x00FF00), Blue = Color.Hex(0x0000FF);

    [Fact]
    public void Layers_stack_by_their_order_and_within_one_a_later_sibling_covers_an_earlier()
    {
        // The red square spawns first yet must end on top, so the layer's number decides and not
        // the order of spawning. Blue spans x 760 to 1160 and green 960 to 1360: at 1060 they
        // overlap and green, the later sibling, wins, while 800 is blue alone.
        new Element().With(new CanvasLayer(1)).With(Square(Red, 100)).Spawn();
        new Element().With(new CanvasLayer(0)).With(Square(Blue, 400), Square(Green, 400).At(200, 0)).Spawn();

        using var picture = Draw();
        Assert.Equal((Red, Green, Blue), (picture[960, 540], picture[1060, 540], picture[800, 540]));
    }

    [Fact]
    public void A_clipping_element_cuts_off_what_its_children_draw_beyond_it()
    {
        // The clip spans x 860 to 1060 and y 440 to 640, the child x 660 to 1260. So (1055, 445)
        // lies just inside a corner, and (1070, 540) and (960, 430) lie just outside, where the
        // unclipped child would have been green.
        Show(new Element().Sized(200).Clipped().With(Square(Green, 600)));

        using var picture = Draw();
        Assert.Equal((Green, Green), (picture[960, 540], picture[1055, 445]));
        Assert.Equal((Color.Black, Color.Black), (picture[1070, 540], picture[960, 430]));
    }

    [Theory]
    [InlineData(1, 1, 255)]
    [InlineData(0.5f, 1, 128)]
    [InlineData(0.5f, 0.5f, 64)]
    [InlineData(0, 1, 0)]
    public void A_faded_group_fades_all_that_it_holds(float group, float child, int expectedRed)
    {
        // The two opacities multiply over black: 0.5 × 0.5 × 255 = 63.75, which the tolerance of 2
        // accepts as 64.
        Show(new Element().Sized(300).Faded(group).With(Square(Red, 100).Faded(child)));

        using var picture = Draw();
        Assert.Equal(expectedRed, picture[960, 540].R * 255, 2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_outlined_label_fades_as_one_picture_whose_outline_never_shows_through_its_letters(bool spelt)
    {
        // At this size the middle of the screen falls within the stroke of the figure, not on its
        // outline. Faded apart, the blue outline would shine through the half-faded letter and
        // lift B to 0.5 + 0.5 × 0.5 = 0.75, while R stayed at 0.5.
        var label = new Label(Style with { Size = 400, Outline = Blue }, "1");
        if (spelt)
            label.ShowFigures("1");
        Show(new Element().Sized(600).Faded(0.5f).With(label));

        using var picture = Draw();
        var middle = picture[960, 540];
        Assert.Equal((0.5f, 0.5f), (middle.R, middle.B), new FuzzyPair(0.02f));
    }

    sealed class FuzzyPair(float tolerance) : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// The tolerance is inclusive and applies to each component on its own.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Pairs that count as equal must share a hash, and closeness within a tolerance allows no
        /// finer one than a constant.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void A_label_draws_without_allocating_a_text_that_it_or_another_label_has_shown_before()
    {
        var (clock, other) = (new Label(Style, "0:59"), new Label(Style, "0:58"));
        Show(new Element().Sized(400, 100).With(clock), new Element().Sized(400, 100).At(0, 200).With(other));
        using var renderer = new Renderer();
        // The warm-up draws both texts, so the later zeros speak of reuse: "0:58" comes from the
        // other label, "0:59" from the clock's own past.
        renderer.Rehearse(World);
        Assert.Equal(0, Rehearsal(renderer));

        clock.Text = "0:58";
        Assert.Equal(0, Rehearsal(renderer));
        clock.Text = "0:59";
        Assert.Equal(0, Rehearsal(renderer));
    }

    [Fact]
    public void A_label_prepared_while_hidden_draws_without_allocating_when_first_shown()
    {
        var hidden = new Label(Style, "Prepared ahead!");
        var later = new Element().Sized(500, 100).At(0, 200).With(hidden).Hidden();
        Show(new Element().Sized(400, 100).With(new Label(Style, "Shown at once")), later);
        // The label is still hidden during the warm-up, so what its first visible draw needs has
        // to come from Prepare.
        hidden.Prepare();
        using var renderer = new Renderer();
        renderer.Rehearse(World);
        Assert.Equal(0, Rehearsal(renderer));

        later.SetActive(true);
        Assert.Equal(0, Rehearsal(renderer));
    }

    [Theory]
    [InlineData("449 / 560", true, 400)]
    [InlineData("12:07", false, 400)]
    [InlineData("00 : 18", true, 110)]
    [InlineData("12:07", false, 75)]
    public void Figures_look_as_the_same_text_does(string figures, bool outlined, float width)
    {
        var style = outlined ? Style with { Outline = Blue } : Style;
        var (spelt, text) = (new Label(style), new Label(style, figures));
        spelt.ShowFigures(figures);
        var (written, shown) = (new Element().Sized(width, 100).With(text), new Element().Sized(width, 100).With(spelt));

        // Each label is drawn alone in the same place, the first destroyed before the second is
        // shown, so that the pictures can be compared byte for byte.
        Show(written);
        using var expected = Draw();
        bool shrunk = text.ShownSize < style.Size;
        written.Destroy();
        Show(shown);
        using var actual = Draw();
        Assert.True(expected.Bytes.SequenceEqual(actual.Bytes));
        Assert.Equal(figures, spelt.Text);
        // Only the widths below 400, here 110 and 75, are meant to force a smaller size; this
        // keeps the cases from passing without any shrinking.
        Assert.Equal(width < 400, shrunk);
    }

    [Theory]
    [InlineData(400)]
    [InlineData(120)]
    public void Figures_never_shown_before_draw_without_allocating(float width)
    {
        var health = new Label(Style);
        // The warm-up shows only the digits 5, 6 and 0; the numbers in the loop bring in the other
        // seven.
        health.ShowFigures("560 / 560");
        Show(new Element().Sized(width, 100).With(health));
        using var renderer = new Renderer();
        renderer.Rehearse(World);
        Assert.Equal(0, Rehearsal(renderer));

        // Formatting into a stack buffer makes no string, so the figures reach the label as a
        // span. The longest, "449 / 560", takes 9 of the 16 characters.
        Span<char> room = stackalloc char[16];
        foreach (int left in (int[])[449, 318, 27, 0])
        {
            room.TryWrite($"{left} / 560", out int length);
            var allocated = AllocationCount.Begin();
            health.ShowFigures(room[..length]);
            Assert.Equal(0, allocated.Bytes);
            Assert.Equal(0, Rehearsal(renderer));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_that_grows_a_little_is_drawn_from_the_glyphs_that_it_had(bool spelt)
    {
        var label = new Label(Style with { Outline = Blue }, "Critical 449");
        if (spelt)
            label.ShowFigures("449 / 560");
        var place = new Element().Sized(500, 100).Turned(7).With(label);
        Show(place);

        // The first two zooms differ by about 0.1% and must give identical bytes; the third is
        // about 8% larger and must not, which shows that zoom does reach the picture. ToList draws
        // each picture once, in order; the bare query would draw again at each reading.
        var pictures = new[] { 0.6127f, 0.6121f, 0.66f }.Select(zoom =>
        {
            place.Zoom = zoom;
            return Draw();
        }).ToList();
        Assert.True(pictures[0].Bytes.SequenceEqual(pictures[1].Bytes));
        Assert.False(pictures[0].Bytes.SequenceEqual(pictures[2].Bytes));
        pictures.ForEach(picture => picture.Dispose());
    }

    static Element Square(Color color, float side) => new Element().Sized(side).With(new Solid(color));

    long Rehearsal(Renderer renderer)
    {
        // Frames run before the count begins, so only what the drawing allocates is returned.
        Frames();
        var allocated = AllocationCount.Begin();
        renderer.Rehearse(World);
        return allocated.Bytes;
    }

    Snapshot Draw()
    {
        Frames();
        // The renderer is disposed on return but the snapshot lives on, and the caller has to
        // dispose of it.
        using var renderer = new Renderer();
        return renderer.Capture(World);
    }
}
