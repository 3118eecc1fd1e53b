namespace Tavrin.Game;

// What gives a screen a face: the guide, emblems and framed pictures.
public static partial class Kit
{
    public const string GuidePortrait = "Sprites/Portraits/portrait_8";

    /// <summary>Somebody's portrait, and beside it what they say.</summary>
    public static Element Speech(string portrait, Caption words) =>
        Row(Gap,
            Portrait(out var picture, 170).Set(_ => picture.Show(portrait)),
            Bubble(Paragraph(words, Lettering.Label.Ink)).Tall(140)).Tall(170);

    /// <summary>The picture at the head of a dialog, floating in a glow.</summary>
    public static Element Emblem(string icon) => Group(Glow(Palette.Brass, 320), Rays(300), Icon(icon, 180).Bobbing(6)).Tall(190);

    /// <summary>A wooden frame, which cuts off what its children draw beyond it.</summary>
    public static Element Framed(params IEnumerable<Element?> children) =>
        Group(Group(children).Inset(9).Clipped(), Frame("picture_frame"));

    /// <summary>A framed view of the lobby's glade, with its children standing on the pedestal.</summary>
    public static Element Stage(params IEnumerable<Element?> children) => Framed(Backdrops.Glade().With(children));

    /// <summary>The hand that taps its parent to show a new player where to click, hidden at first.</summary>
    public static Element GuideHand() =>
        Group(Icon("Sprites/Icons/hand", 190).Turned(28).Bobbing(12, seconds: 0.8f))
            .Sized(150).Pin(Anchors.BottomRight, -72, -78).Named("GuideHand").Hidden();

    /// <summary>The shade on the ground under a figure.</summary>
    public static Element Shadow(float width) => Frame("shadow").Wide(width).Tall(width / 4);

    /// <summary>A green light, which is off while its image is grey.</summary>
    public static Element Lamp(out Image light, float size) => Frame("lamp").Sized(size).As(out light);

    /// <summary>A dark strip across the screen, which cuts off its children at its ends.</summary>
    public static Element Band(params IEnumerable<Element?> children) => Block(Palette.Ink).Tall(84).With(
        Block(Palette.Brass).Tall(5).Pin(Anchors.Top, 0, 4),
        Group(children).Inset(0, 8, 0, 0).Clipped());
}
