namespace Tavrin.Game;

// The battle's pictures are rasterised as it loads, at every size that play may show them at: making one in play halts a frame.
public sealed partial class SceneGame
{
    // The closest and the widest that the camera goes in a battle, in world units high.
    const float ClosestView = 3.4f, WidestView = 11;

    // How far a sprite's own scale goes in play, as shares of its world size at the duel's view.
    const float FigureLeast = 0.25f, FigureMost = 1;
    const float PieceLeast = 0.1f, PieceMost = 2;
    const float EffectLeast = 0.15f, EffectMost = 2.5f;
    const float ParticleMost = 5.5f;

    // A prop's wings beat down to this share of its width.
    const float PropLeast = 0.6f;

    // And on the canvas, as shares of the canvas's scale.
    const float IconLeast = 0.3f, IconMost = 1;
    const float GlowLeast = 0.5f, GlowMost = 4;

    static readonly string[] EffectSheets =
        ["Sprites/Effects/blasts#", "Sprites/Effects/field#", "Sprites/Effects/motes#"];

    static readonly string[] PieceFolders = ["Sprites/Battle/field#", "Sprites/Archer/quivers#", "Sprites/Items/", "Sprites/arrow_"];
    static readonly string[] IconFolders = ["Sprites/Buffs/", "Sprites/Arrows/", "Sprites/Emoticon/", "Sprites/Kit/bar_"];
    static readonly string[] Glows = ["Sprites/Kit/glow", "Sprites/Kit/shadow"];

    public override void OnExitScene()
    {
        base.OnExitScene();
        World.Current.Rasters.Release();
    }

    void KeepBattleSprites()
    {
        var world = World.Current;
        var camera = m_multipleTargetCamera.m_camera;
        float world1 = camera.PixelsPerUnitAt(CameraFrame.DuelSize) / Sprite.PixelsPerUnit;
        var (closer, wider) = (CameraFrame.DuelSize / ClosestView, CameraFrame.DuelSize / WidestView);
        float canvas = world.Host.ScreenSize.Y / world.Canvas.Size.Y;
        var content = world.Host.Content;

        List<KeptSprite> kept = [];
        void Keep(IEnumerable<Sprite> sprites, float least, float most, float scale, float zoomedIn = 1, float zoomedOut = 1)
        {
            foreach (var sprite in sprites)
                kept.Add(new(sprite, least * scale * zoomedOut, most * scale * zoomedIn));
        }

        Keep(world.Graph.Roots.SelectMany(Figures), FigureLeast, FigureMost, world1, closer, wider);
        foreach (var layer in world.Graph.Roots.SelectMany(Scenery))
        {
            var (nearer, farther) = (float.Lerp(1, closer, layer.Zooming), float.Lerp(1, wider, layer.Zooming));
            foreach (var prop in layer.Props)
                Keep(prop.Sprite is { } art ? [art] : [], PropLeast, 1, world1 * MathF.Abs(prop.Scale), nearer, farther);
        }
        Keep(EffectSheets.SelectMany(sheet => Sheet(content, sheet)), EffectLeast, EffectMost, world1, closer, wider);
        Keep(Sheet(content, "Sprites/Particles#"), EffectLeast, ParticleMost, world1, closer, wider);
        Keep(InFolders(content, PieceFolders), PieceLeast, PieceMost, world1, closer, wider);
        Keep(InFolders(content, IconFolders), IconLeast, IconMost, canvas);
        Keep(Glows.Select(Sprite.Load).OfType<Sprite>(), GlowLeast, GlowMost, canvas);
        world.Rasters.Keep(kept.DistinctBy(sprite => sprite.Sprite));
    }

    /// <summary>What the archers and their pets wear, every part of it.</summary>
    static IEnumerable<Sprite> Figures(SceneObject place) =>
        place.Components.OfType<SkeletonView>().SelectMany(view => view.WornSprites)
            .Concat(place.Children.SelectMany(Figures));

    static IEnumerable<ParallaxLayer> Scenery(SceneObject place) =>
        place.Components.OfType<ParallaxLayer>().Concat(place.Children.SelectMany(Scenery));

    /// <summary>The symbols of a sheet, named as in "Sprites/Particles#".</summary>
    static IEnumerable<Sprite> Sheet(ContentFolder content, string sheet) =>
        Sprite.Symbols(content, sheet.TrimEnd('#')).Select(symbol => Sprite.Find(content, sheet + symbol)).OfType<Sprite>();

    static IEnumerable<Sprite> InFolders(ContentFolder content, string[] folders) =>
        Sprite.All(content).Where(sprite => Array.Exists(folders, folder => sprite.Path.StartsWith(folder, StringComparison.Ordinal)));
}
