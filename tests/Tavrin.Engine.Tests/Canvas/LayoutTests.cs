/*
 * Checks where layout puts elements and how text and images fill their boxes. Tests of position
 * read Position and Size after Show, in canvas units with the origin at the centre and y pointing
 * up. Tests of text and fills capture a picture instead and look at its pixels, where y points
 * down from the top left corner. Label.Fits and ShownSize tell whether a text had to shrink and
 * whether that was enough.
 */
namespace Tavrin.Engine.Tests.Canvas;

public sealed class LayoutTests : Stage
{
    [Theory]
    [InlineData(1280, 720, 900, 500)]
    [InlineData(1024, 768, 900, 680)]
    [InlineData(2560, 1080, 1220, 500)]
    public void A_pinned_element_keeps_to_its_corner_in_any_window(int width, int height, float x, float y)
    {
        Host.ScreenSize = new Vector2(width, height);
        // The expected place is half the canvas less the margin and half the element: 960 - 10 -
        // 50 = 900 and 540 - 20 - 20 = 500. At 1024 by 768 the canvas grows to 1920 by 1440, so y
        // is 720 - 40 = 680; at 2560 by 1080 it grows in width instead.
        Show(new Element().Sized(100, 40).Pin(Anchors.TopRight, 10, 20).As(out Element corner));
        Assert.InRange(Vector2.Distance(new Vector2(x, y), corner.Position), 0, 0.01f);
    }

    [Fact]
    public void A_stack_skips_hidden_children_and_shares_out_the_spare_room()
    {
        var (fixedSize, hidden, left, right) =
            (new Element().Wide(100), new Element().Wide(300).Hidden(), new Element(), new Element());
        // The hidden child takes neither room nor a gap: 520 - 100 - 2 × 10 leaves 400, or 200 for
        // each unsized child. From the left edge at -260 the centres fall at -210, -50 and 160.
        Show(new Element().Wide(520).With(new Stack(Axis.Horizontal, 10)).With(fixedSize, hidden, left, right));
        Assert.Equal((-210, -50, 160, 200), (fixedSize.Position.X, left.Position.X, right.Position.X, right.Size.X));
    }

    [Theory]
    [InlineData("Go", false)]
    [InlineData("Attendance day", true)]
    public void A_yielding_label_stays_beside_its_icon_and_inside_the_row(string text, bool isTight)
    {
        var (icon, words) = (new Element().Wide(40), new Element().With(new Label(Style, text), out var label).Hugging());
        Show(new Element().Sized(240, 50).With(new Stack(Axis.Horizontal) { Yielding = words }).With(icon, words));
        // The icon's right edge must meet the label's left edge. When tight, the label gets the
        // 200 that the icon leaves of 240, and the icon sits at the row's edge, -120 + 20 = -100.
        Assert.Equal(icon.Position.X + 20, words.Position.X - words.Size.X / 2, 0.01f);
        Assert.Equal((isTight, isTight, true), (words.Size.X > 199, label.ShownSize < Style.Size, label.Fits));
        Assert.InRange(icon.Position.X, -100.01f, 0);
    }

    [Theory]
    [InlineData("Battle", 200, 50, false, true)]
    [InlineData("Attendance day", 200, 50, false, true)]
    [InlineData("Far too long for one short line", 200, 50, false, false)]
    [InlineData("Far too long for one short line", 200, 160, true, true)]
    [InlineData("띄어쓰기없이아주길게쓴한국어문장", 200, 160, true, true)]
    [InlineData("one\ntwo\nthree", 200, 50, true, false)]
    public void Text_wraps_and_shrinks_and_never_leaves_its_box(string text, int width, int height, bool wraps, bool fits)
    {
        Show(new Element().Sized(width, height).With(new Label(Style, text) { Wraps = wraps }, out var label));
        using var renderer = new Renderer();
        using var picture = renderer.Capture(World);

        // The box allows four pixels more than the element in each direction, and the area scanned
        // is larger still, so that ink outside would be found. This holds even for texts that do
        // not fit.
        var box = Rect.Around(Host.ScreenSize / 2, new Vector2(width + 4, height + 4));
        var inked = (from x in Enumerable.Range(660, 600)
                     from y in Enumerable.Range(390, 300)
                     where picture[x, y] != Color.Black
                     select new Vector2(x, y)).ToList();
        Assert.Equal(fits, label.Fits);
        // Without this, a label that drew nothing would pass the check below.
        Assert.NotEmpty(inked);
        Assert.All(inked, pixel => Assert.True(box.Contains(pixel)));
    }

    [Fact]
    public void The_second_typeface_stands_in_for_glyphs_that_the_first_lacks()
    {
        // The first check gives the second its meaning: the glyphs are not all in this typeface,
        // so another has to supply them.
        Assert.False(Font.Load(Host.Content, "Fonts/Jua.ttf").Covers("똠é"));
        Assert.True(Font.Load(Host.Content, Style.Font).Covers("똠é"));
    }

    [Theory]
    [InlineData(FillMode.FromLeft, 0.3f, "X..X")]
    [InlineData(FillMode.FromRight, 0.3f, ".XX.")]
    [InlineData(FillMode.Clockwise, 0.25f, ".X..")]
    [InlineData(FillMode.Clockwise, 0.75f, ".XXX")]
    public void A_fill_shows_its_share_of_an_image(FillMode mode, float fill, string quarters)
    {
        Show(new Element().Sized(400).With(new Image("Sprites/Kit/slot_rare") { FillMode = mode, Fill = fill }));
        using var renderer = new Renderer();
        using var picture = renderer.Capture(World);

        (int X, int Y)[] clockwiseFromTopLeft = [(840, 420), (1080, 420), (1080, 660), (840, 660)];
        // The image spans x 760 to 1160, and the points lie 20% and 80% across. Filled 0.3 from
        // the left it ends at 880, which takes in both left points: "X..X". Clockwise starts at
        // the top, so a quarter shows only the top right.
        Assert.Equal(quarters, string.Concat(clockwiseFromTopLeft.Select(at => picture[at.X, at.Y] == Color.Black ? '.' : 'X')));
    }
}
