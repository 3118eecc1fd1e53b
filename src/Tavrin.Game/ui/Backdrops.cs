namespace Tavrin.Game;

/// <summary>The pictures behind whole screens. Each fills the canvas and goes first in its scene's tree.</summary>
public static class Backdrops
{
    /// <summary>The game's name, 1150 by 450.</summary>
    public const string Logotype = "Sprites/Backdrops/logotype";

    /// <summary>The emblem that goes between the two sides of a match, 500 by 500.</summary>
    public const string Versus = MatchSheet + "versus";

    /// <summary>The height at which figures stand on the pedestals. The lobby's is in the middle.</summary>
    public const float PedestalY = -260;

    /// <summary>How far left and right of the middle the match's pedestals are.</summary>
    public const float MatchPedestalX = 480;

    const string TitleSheet = "Sprites/Backdrops/title#";
    const string LobbySheet = "Sprites/Backdrops/lobby#";
    const string MatchSheet = "Sprites/Backdrops/match#";
    const string Glow = "Sprites/Particles#glow";
    const float CloudTurnaround = 1560;

    static readonly Vector2 PaintedSize = new(2560, 1440);

    public static Element Title() => Backdrop(
        Picture(TitleSheet + "sky"),
        Cloud(TitleSheet, -250, 40, scale: 0.5f),
        Cloud(TitleSheet, 1150, 120, scale: 0.7f),
        Cloud(TitleSheet, 200, 590, scale: 0.8f),
        Cloud(TitleSheet, -720, 400, scale: 1.05f),
        Cloud(TitleSheet, 760, 360, scale: 1.25f),
        Picture(TitleSheet + "birds").At(620, 200).With(Drifting(speed: 34)),
        Picture(TitleSheet + "land"),
        Picture(TitleSheet + "sails").At(-492, -74).Scaled(0.85f).With(new Turning(degreesPerSecond: -24)),
        Motes(Color.Hex(0xFFFBE0), new Vector2(2200, 500), rise: 8).At(0, -250));

    public static Element Lobby() => Backdrop(
        Picture(LobbySheet + "sky"),
        Cloud(LobbySheet, -200, 326, scale: 0.45f),
        Cloud(LobbySheet, 1100, 420, scale: 0.6f),
        Cloud(LobbySheet, -470, 240, scale: 0.7f),
        Cloud(LobbySheet, 400, 240, scale: 0.9f),
        Picture(LobbySheet + "land"),
        Campfire().At(390, -310).Scaled(0.85f),
        Motes(Color.Hex(0xFFF2A0), new Vector2(1900, 380), rise: 4).At(0, -170))
        .With(Picture(LobbySheet + "pedestal").At(0, PedestalY));

    /// <summary>The lobby's scenery in small, for a frame. It has no size: its place is the top of the pedestal.</summary>
    public static Element Glade() => new Element("Glade").Sized(0).Pin(Anchors.Bottom, 0, 130).With(
        new SceneObject().At(0, 230).Scaled(0.9f).With(
            Picture(LobbySheet + "sky"),
            Cloud(LobbySheet, 200, 340, scale: 0.6f),
            Picture(LobbySheet + "land"),
            Picture(LobbySheet + "pedestal").At(0, PedestalY),
            Motes(Color.Hex(0xFFF2A0), new Vector2(700, 380), rise: 4).At(0, -100)));

    public static Element Match() => Backdrop(
        Picture(MatchSheet + "field"),
        Motes(Color.Hex(0xB4E8FF), new Vector2(900, 700), rise: 60).At(-560, -200),
        Motes(Color.Hex(0xFFD28C), new Vector2(900, 700), rise: 60).At(560, -200))
        .With(
            Pedestal(isBlue: true).At(-MatchPedestalX, PedestalY),
            Pedestal(isBlue: false).At(MatchPedestalX, PedestalY));

    /// <summary>A duellist's pedestal. It has no size: its place is the middle of its top.</summary>
    public static Element Pedestal(bool isBlue) =>
        new Element().Sized(0).With(Picture(MatchSheet + (isBlue ? "pedestal_blue" : "pedestal_red")));

    static Element Backdrop(params SceneObject[] scenery) =>
        new Element("Backdrop").With(new SceneObject("Scenery").With(scenery).With(new CoveringCanvas()));

    static SceneObject Picture(string sprite) => new SceneObject().With(new SpriteView(sprite));

    // Bigger clouds are nearer, and so faster.
    static SceneObject Cloud(string sheet, float x, float y, float scale) =>
        Picture(sheet + "cloud").At(x, y).Scaled(scale).With(Drifting(speed: 12 * scale));

    static MoveCloud Drifting(float speed) => new() { m_startX = CloudTurnaround, m_endX = -CloudTurnaround, m_speed = -speed };

    static SceneObject Motes(Color color, Vector2 area, float rise) => new SceneObject("Motes").With(new ParticleEmitter(Glow)
    {
        Color = color,
        Rate = 4,
        Prewarmed = true,
        Area = area,
        Life = (3, 6),
        Speed = (4, 18),
        Gravity = -rise,
        Drag = 0.6f,
        Sway = 8,
        Size = (18, 38),
        AlphaOverLife = [0, 1, 0.5f, 1, 0],
    });

    static SceneObject Campfire() => new SceneObject("Campfire").With(
        Picture(LobbySheet + "flame").At(0, 12).With(new Flickering()),
        Picture(LobbySheet + "hearth"),
        new SceneObject("Sparks").At(0, 90).With(new ParticleEmitter(Glow)
        {
            Rate = 7,
            Prewarmed = true,
            Area = new Vector2(50, 30),
            Direction = (75, 105),
            Speed = (70, 130),
            Life = (0.8f, 1.6f),
            Sway = 10,
            Size = (14, 24),
            Palette = [Color.Hex(0xFFC933), Color.Hex(0xFFF0A0), Color.Hex(0xFF8A2B)],
        }));

    /// <summary>Enlarges the scenery in a window so wide or tall that it would run out.</summary>
    sealed class CoveringCanvas : Component
    {
        protected override void OnLateUpdate()
        {
            var ratio = World.Current.Canvas.Size / PaintedSize;
            Object.LocalScale = new Vector2(MathF.Max(1, MathF.Max(ratio.X, ratio.Y)));
        }
    }

    sealed class Turning(float degreesPerSecond) : Component
    {
        protected override void OnUpdate() => Object.LocalRotation = degreesPerSecond * Time.Now % 360;
    }

    sealed class Flickering : Component
    {
        protected override void OnUpdate()
        {
            float stretch = 0.06f * MathF.Sin(Time.Now * 9) + 0.04f * MathF.Sin(Time.Now * 23);
            Object.LocalScale = new Vector2(1 - stretch / 2, 1 + stretch);
            Object.LocalRotation = 3 * MathF.Sin(Time.Now * 5);
        }
    }
}
