namespace Tavrin.Game;

// What gives a screen a face: the guide and framed pictures.
public static partial class Kit
{
    public const string GuidePortrait = "Sprites/Portraits/portrait_8";

    /// <summary>The guide, and beside him what he says.</summary>
    public static Element Speech(Caption words) =>
        Row(Gap,
            Portrait(out var picture, 170).Set(_ => picture.Show(GuidePortrait)),
            Bubble(Paragraph(words, Lettering.Label.Ink)).Tall(140)).Tall(170);

    /// <summary>A wooden frame, which cuts off what its children draw beyond it.</summary>
    public static Element Framed(params IEnumerable<Element?> children) =>
        Group(Group(children).Inset(9).Clipped(), Frame("picture_frame"));

    /// <summary>A framed view of the lobby's glade, with its children standing on the pedestal.</summary>
    public static Element Stage(params IEnumerable<Element?> children) => Framed(Backdrops.Glade().With(children));

    /// <summary>The hand that taps its parent's corner, clear of its caption, to show where to click. Hidden at first.</summary>
    public static Element GuideHand(bool fromAbove = false) =>
        Group(Icon("Sprites/Icons/hand", 190).Turned(28).Bobbing(12, seconds: 0.8f)).Sized(150).Turned(fromAbove ? 200 : 0)
            .Pin(fromAbove ? Anchors.TopLeft : Anchors.BottomRight, -104, -84).Named("GuideHand").Hidden();

    /// <summary>The shade on the ground under a figure.</summary>
    public static Element Shadow(float width) => Frame("shadow").Wide(width).Tall(width / 4);

    /// <summary>A green light, which is off while its image is grey.</summary>
    public static Element Lamp(out Image light, float size) => Frame("lamp").Sized(size).As(out light);

    /// <summary>A dark strip across the screen, which cuts off its children at its ends.</summary>
    public static Element Band(params IEnumerable<Element?> children) => Block(Palette.Ink).Tall(84).With(
        Block(Palette.Brass).Tall(5).Pin(Anchors.Top, 0, 4),
        Group(children).Inset(0, 8, 0, 0).Clipped());
}
