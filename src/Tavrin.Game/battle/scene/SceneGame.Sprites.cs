namespace Tavrin.Game;

// The battle's pictures are rasterised as it loads, at every size that play may show them at: making one in play halts a frame.
// They are what the battle's objects show or may be given, pooled ones included, each at the sizes that its own view shows.
public sealed partial class SceneGame
{
    bool m_isKeeping;

    // The closest and the widest that the camera goes in a battle, in world units high.
    const float ClosestView = 3.4f, WidestView = 11;

    // How far a figure's parts shrink as its bones turn and squash them.
    const float FigureLeast = 0.25f;

    // A prop's wings beat down to this share of its width.
    const float PropLeast = 0.6f;

    // Anything else springs a little past its size as it comes, a picture on the canvas pops up from a third of it, and a piece
    // in the world shrinks away to a tenth as it goes.
    const float Swell = 1.15f, IconLeast = 0.3f, PieceLeast = 0.1f;

    // On a screen too slow to make them all, the doors open after this many frames all the same.
    const int MostFramesForPictures = 4 * Clock.FramesPerSecond;

    /// <summary>
    /// Behind the doors until the pools are full and the screen has made what the battle keeps: what it shows before then is
    /// made in play.
    /// </summary>
    public override IEnumerator<Wait> CoPreloadingEffects()
    {
        for (var reserving = CoReservePools(); reserving.MoveNext();)
            yield return reserving.Current;
        // Once the battle has built what it shows and hides for later.
        m_isKeeping = true;

        // The set is named in a frame's end and taken by the picture that follows.
        for (int frame = 0; frame < MostFramesForPictures && (m_isKeeping || frame < 2 || World.Current.Rasters.IsMaking); frame++)
            yield return Wait.Frame;
    }

    public override void OnExitScene()
    {
        base.OnExitScene();
        World.Current.Rasters.Release();
    }

    protected override void OnLateUpdate()
    {
        // Once what the battle has built has started, and hidden what waits for later.
        if (m_isKeeping)
            KeepBattleSprites();
        m_isKeeping = false;
    }

    void KeepBattleSprites()
    {
        var world = World.Current;
        var camera = m_multipleTargetCamera.m_camera;
        var duel = new KeptScreen(
            camera.PixelsPerUnitAt(CameraFrame.DuelSize), CameraFrame.DuelSize / ClosestView, CameraFrame.DuelSize / WidestView,
            world.Host.ScreenSize.Y / world.Canvas.Size.Y);
        var kept = new KeptSprites();
        // The doors, and all else that outlives the battle, are kept by the last frame's use of them as the battle comes.
        foreach (var root in world.Graph.Roots)
        {
            if (root != Global.instance.Object)
                kept.Walk(root, duel);
        }
        foreach (string banner in BannersInPlay)
        {
            if (Resources.Build(banner) is not { } built)
                continue;
            kept.Walk(built, duel, onCanvas: true, inWorld: false, zoom: KillBannerTemplates.SlamZoom);
            built.DestroyNow();
        }
        world.Rasters.Keep(kept.Merged());
    }

    /// <param name="PixelsPerUnit">The screen's pixels to a world unit at the duel's view.</param>
    /// <param name="Closer">How much larger the closest view shows the world.</param>
    /// <param name="Wider">How much smaller the widest view shows it.</param>
    /// <param name="Canvas">The screen's pixels to a canvas pixel.</param>
    readonly record struct KeptScreen(float PixelsPerUnit, float Closer, float Wider, float Canvas);

    /// <summary>The sprites that a part of the scene may show, each at the scales of the view that shows it.</summary>
    sealed class KeptSprites
    {
        readonly List<KeptSprite> found = [];

        /// <summary>Hidden and pooled objects too, which play shows later.</summary>
        /// <param name="zoom">How much larger than its size its own motion shows it at most.</param>
        public void Walk(SceneObject place, KeptScreen screen, bool onCanvas = false, bool inWorld = true, float zoom = 1)
        {
            if (place.Get<CanvasLayer>() is { } layer)
                (onCanvas, inWorld) = (true, layer.InWorld);
            foreach (var component in place.Components)
                Keep(component, screen, onCanvas, inWorld, zoom);
            foreach (var child in place.Children)
                Walk(child, screen, onCanvas, inWorld, zoom);
        }

        void Keep(Component component, KeptScreen screen, bool onCanvas, bool inWorld, float zoom)
        {
            if (component is ParallaxLayer scenery)
            {
                var (nearer, farther) = (float.Lerp(1, screen.Closer, scenery.Zooming), float.Lerp(1, screen.Wider, scenery.Zooming));
                float scale = screen.PixelsPerUnit / Sprite.PixelsPerUnit;
                foreach (var prop in scenery.Props)
                {
                    if (prop.Sprite is { } art)
                        found.Add(new(art, PropLeast * scale * MathF.Abs(prop.Scale) * farther, scale * MathF.Abs(prop.Scale) * nearer));
                }
                return;
            }

            // What a sprite's own pixel comes to on the screen, before its view's own growing and shrinking.
            float own = ScaleOf(component.Object) * (onCanvas ? 1 : 1 / Sprite.PixelsPerUnit);
            var (least, most) = inWorld ? (own * screen.PixelsPerUnit * screen.Wider, own * screen.PixelsPerUnit * screen.Closer)
                : (own * screen.Canvas, own * screen.Canvas);
            foreach (var sprite in component.Shows)
            {
                var (smallest, largest) = Spread(component, sprite, onCanvas);
                found.Add(new(sprite, least * smallest, most * largest * zoom));
            }
        }

        /// <summary>How much smaller and larger than its own size a view shows a sprite.</summary>
        static (float Least, float Most) Spread(Component view, Sprite sprite, bool onCanvas)
        {
            switch (view)
            {
                case SkeletonView:
                    return (FigureLeast, 1);
                case ParticleEmitter particles:
                    float width = sprite.Size.X * (onCanvas ? 1 : 1 / Sprite.PixelsPerUnit);
                    var (least, most) = particles.Sizes;
                    return (least / width, most / width);
                case Image picture when picture.Object is Element element:
                    float laidOut = LaidOut(picture, sprite, element.Size);
                    return (IconLeast * laidOut, Swell * laidOut);
                case SpriteView stretched:
                    return (PieceLeast, Swell * stretched.Stretches);
                default:
                    return (onCanvas ? IconLeast : PieceLeast, Swell);
            }
        }

        /// <summary>How many of its own pixels an element's picture shows in each of the element's.</summary>
        static float LaidOut(Image picture, Sprite sprite, Vector2 size)
        {
            if (sprite.Size.X <= 0 || sprite.Size.Y <= 0)
                return 1;
            var ratio = size / sprite.Size;
            // A sliced picture stretches between its borders and keeps its own pixels at the canvas's scale, or at the
            // element's across the one way that it is not sliced.
            if (sprite.Slice is { } slice)
                return slice.Size.Y == 0 ? Finite(ratio.Y) : slice.Size.X == 0 ? Finite(ratio.X) : 1;
            return Finite(picture.Fit == ImageFit.Contain ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y));

            // An element not yet laid out has no size to go by.
            static float Finite(float scale) => float.IsFinite(scale) && scale > 0 ? scale : 1;
        }

        /// <summary>Each sprite once, its ranges joined where they overlap: a raster that serves one part of a range serves it for all.</summary>
        public IEnumerable<KeptSprite> Merged()
        {
            foreach (var ranges in found.GroupBy(static kept => kept.Sprite))
            {
                KeptSprite? open = null;
                foreach (var range in ranges.OrderBy(static kept => kept.Least))
                {
                    if (open is { } last && range.Least <= last.Most)
                        open = last with { Most = MathF.Max(last.Most, range.Most) };
                    else
                    {
                        if (open is { } done)
                            yield return done;
                        open = range;
                    }
                }
                if (open is { } final)
                    yield return final;
            }
        }

        /// <summary>How much larger than its own size the object is drawn, by all that it hangs from.</summary>
        static float ScaleOf(SceneObject place) => MathF.Sqrt(MathF.Abs(place.LocalToWorld.GetDeterminant()));
    }
}
