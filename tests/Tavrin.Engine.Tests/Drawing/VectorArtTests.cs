/*
 * Writes small SVG drawings to a temporary folder, loads them as sprites, and compares chosen
 * pixels with expected colours. Draw wraps a body in a root element, has it rasterized at one
 * pixel to a unit, and returns the bytes; Name turns one pixel of them into text that can be
 * compared and shown in a failure. The drawings in the table all go through one theory, while the
 * symbol sheet and the refused inputs have tests of their own.
 */
namespace Tavrin.Engine.Tests.Drawing;

/// <summary>Small drawings on a 20 by 20 box, each looked at in a few pixels.</summary>
public sealed class VectorArtTests : IDisposable
{
    const int Side = 20;
    const string Red = "FF0000", Blue = "0000FF", Clear = "------";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder to itself, which Dispose
    /// deletes with all that was written.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("art").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row holds the reason shown on failure, the SVG body, and the pixels to look at. In the
    /// transform row, a side of 2 scaled by 3 and then moved covers x 10 to 16 and y 4 to 10, so
    /// (15, 9) is red and (17, 5) clear; moving first would put it at x = 30, outside the box.
    /// </summary>
    public static TheoryData<string, string, (int X, int Y, string Colour)[]> Drawings => new()
    {
        {
            "a use gives its fill to a shape that has none, and a shape's own fill wins",
            """
            <defs><rect id="plain" width="10" height="20"/><rect id="blue" x="10" width="10" height="20" fill="#0000FF"/></defs>
            <g fill="#FF0000"><use href="#plain"/><use xlink:href="#blue" fill="#00FF00"/></g>
            """,
            [(5, 10, Red), (15, 10, Blue)]
        },
        {
            "a transform list applies from the right: scaled first, then moved",
            """<rect width="2" height="2" fill="#FF0000" transform="translate(10 4) scale(3)"/>""",
            [(11, 5, Red), (15, 9, Red), (8, 5, Clear), (17, 5, Clear), (11, 11, Clear)]
        },
        {
            "a clip path shows only its shapes' area, in the space of the shape that it clips",
            """
            <defs><circle id="dot" cx="5" cy="5" r="4"/><clipPath id="round"><use href="#dot"/></clipPath></defs>
            <rect width="10" height="10" fill="#FF0000" clip-path="url(#round)" transform="translate(10 10)"/>
            """,
            [(15, 15, Red), (11, 11, Clear), (5, 5, Clear)]
        },
        {
            "a gradient spans the box of the shape that it fills",
            """
            <defs><linearGradient id="fade" x2="0" y2="1"><stop offset="0.3" stop-color="#FF0000"/><stop offset="0.7" stop-color="#0000FF"/></linearGradient></defs>
            <rect x="0" y="10" width="20" height="10" fill="url(#fade)"/>
            """,
            [(10, 5, Clear), (10, 11, Red), (10, 18, Blue)]
        },
        {
            "a group's opacity fades what it holds as one, so that its overlaps are no darker",
            """<g opacity="0.5" fill="#FF0000"><rect width="15" height="20"/><rect x="5" width="15" height="20"/></g>""",
            [(2, 10, "FF0000@80"), (10, 10, "FF0000@80")]
        },
        {
            "even-odd leaves the inner ring empty",
            """<path d="M0 0H20V20H0ZM5 5H15V15H5Z" fill="#FF0000" fill-rule="evenodd"/>""",
            [(2, 2, Red), (10, 10, Clear)]
        },
        {
            "a stroke of the root's round caps and the given width",
            """<path d="M5 10H15" fill="none" stroke="#0000FF" stroke-width="4"/>""",
            [(10, 10, Blue), (4, 10, Blue), (10, 14, Clear), (1, 10, Clear)]
        },
        {
            "a use that leads back to itself draws nothing rather than going round for ever",
            """<defs><g id="loop"><use href="#loop"/></g></defs><use href="#loop"/><rect x="15" width="5" height="5" fill="#FF0000"/>""",
            [(17, 2, Red), (5, 5, Clear)]
        },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_colours_the_pixels_that_it_covers(string because, string body, (int X, int Y, string Colour)[] pixels)
    {
        byte[] rgba = Draw(body);
        foreach (var (x, y, colour) in pixels)
            Assert.True(colour == Name(rgba, x, y), $"{because}: ({x}, {y}) is {Name(rgba, x, y)}, not {colour}.");
    }

    [Fact]
    public void A_symbol_named_like_a_group_of_the_definitions_shows_that_group()
    {
        // The group and the symbol share an id on purpose. If the use inside the symbol found the
        // symbol itself, it would lead back to itself and the pixel would not be blue.
        Write("sheet", """
            <defs><g id="cloud"><rect width="20" height="20" fill="#0000FF"/></g></defs>
            <symbol id="cloud" viewBox="0 0 20 20"><use href="#cloud"/></symbol>
            """);
        var sprite = Sprite.Find(new ContentFolder(folder), "sheet#cloud")!;
        Assert.Equal(Blue, Name(sprite.ToRgba(Side), 10, 10));
    }

    [Theory]
    [InlineData("""<rect width="5" height="5" fill="red"/>""")]
    [InlineData("""<rect width="5" height="5" transform="skew(3)"/>""")]
    [InlineData("""<path d="M0 0 L nowhere"/>""")]
    public void What_the_art_never_uses_is_refused_rather_than_guessed(string body) =>
        Assert.Throws<FormatException>(() => Draw(body));

    /// <summary>
    /// Reading and rasterizing both happen in here, so a test that expects a refusal catches it
    /// from either stage.
    /// </summary>
    byte[] Draw(string body)
    {
        // A new name for each call, so that no drawing can be answered with the pixels of another.
        string name = $"drawing{Guid.NewGuid():N}";
        // The round caps on the root are what the stroke case inherits: its line from x = 5 to 15,
        // 4 wide, reaches back to x = 3 and so colours (4, 10).
        Write(name, body, $"""viewBox="0 0 {Side} {Side}" stroke-linecap="round" """);
        return Sprite.Find(new ContentFolder(folder), name)!.ToRgba(Side);
    }

    void Write(string name, string body, string attributes = "") => File.WriteAllText(Path.Combine(folder, name + ".svg"),
        $"""<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" {attributes}>{body}</svg>""");

    /// <summary>"------" for a clear pixel, "RRGGBB" for an opaque one, else with "@AA" after it; one step of rounding is let go.</summary>
    static string Name(byte[] rgba, int x, int y)
    {
        // Rows follow one another from the top, four bytes to a pixel: (5, 10) starts at (10 * 20
        // + 5) * 4 = 820. Both coordinates must be from 0 to 19.
        var pixel = rgba.AsSpan((y * Side + x) * 4, 4);
        if (pixel[3] == 0)
            return Clear;
        Span<byte> rounded = [Snap(pixel[0]), Snap(pixel[1]), Snap(pixel[2]), Snap(pixel[3])];
        string colour = Convert.ToHexString(rounded[..3]);
        return rounded[3] == 0xFF ? colour : $"{colour}@{rounded[3]:X2}";
    }

    /// <summary>
    /// Half of 255 may come out as 0x7F or 0x80, and both become 0x80. Only values near the ends
    /// and the middle are drawn together, so other shades must match exactly.
    /// </summary>
    static byte Snap(byte value) => value switch { >= 0xFE => 0xFF, >= 0x7E and <= 0x81 => 0x80, <= 1 => 0, _ => value };
}
