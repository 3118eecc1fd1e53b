using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>Draws worlds: what the camera sees, then the canvas. Drawing never changes the course of a game.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Graphics in the world that one frame may sort: a busy battle has a few hundred, and growing the list allocates.</summary>
    const int EntriesAhead = 1024;

    /// <summary>How long a frame may spend making the pixels that a new scene keeps, behind the cover that hides it.</summary>
    static readonly TimeSpan KeptPerFrame = TimeSpan.FromMilliseconds(6);

    readonly Painter painter = new();
    readonly List<Entry> entries = new(EntriesAhead);
    SKNoDrawCanvas? nowhere;
    SKSizeI nowhereSize;
    readonly DrawingRehearsal rehearsal = new();

    // What the rehearsal draws its text with, found once: finding it lists the content's files.
    SKTypeface? rehearsalFace;

    // The scene that the last frame showed, whether it has changed since the first, and the preparation of the one after a
    // change, while it lasts.
    string scene = "";
    bool hasChanged;
    Preparing? changing;
    int changeStep;

    /// <summary>Makes the pixels that the world's next picture needs, and draws nothing. Any one thread may do it.</summary>
    public void Rehearse(World world)
    {
        painter.Sprites.TakeKept(world.Rasters);
        painter.Sprites.MakeKept(TimeSpan.MaxValue);
        DrawOnce(world, Nowhere(world.Host.ScreenSize));
        painter.Sprites.MakeMissing();
    }

    /// <inheritdoc cref="SpriteCache.MadeInPlay"/>
    public int PicturesMadeInPlay => painter.Sprites.MadeInPlay;

    /// <inheritdoc cref="SpriteCache.SharedPages"/>
    public int SharedPages => painter.Sprites.SharedPages;

    /// <summary>Whether the steps that follow a scene change are still under way, a share in each frame.</summary>
    public bool IsPreparing => changing is not null;

    /// <summary>Makes a share of the kept pixels that the scene has named, and whether all are made.</summary>
    internal bool MakeKept() => painter.Sprites.MakeKept(KeptPerFrame);

    /// <summary>
    /// Draws the next part of the card's rehearsal, and whether it has drawn all. Play must show no halt, which the card's
    /// first sight of a way of drawing would be, so the first change of scene has it behind its cover, before any battle.
    /// </summary>
    internal bool RehearseOnCard(SKCanvas? canvas, GRContext? gpu, World world)
    {
        if (rehearsal.IsDone || !hasChanged || canvas is null || gpu is null)
            return true;
        rehearsal.DrawNext(canvas, gpu, world.Tints, rehearsalFace ??= FaceOf(world.Host.Content));
        return rehearsal.IsDone;
    }

    /// <summary>The first face among the content's fonts, which is what the labels draw with.</summary>
    static SKTypeface FaceOf(ContentFolder content) =>
        content.List(".ttf").Select(file => file + ".ttf").Concat(content.List(".otf").Select(file => file + ".otf")).FirstOrDefault()
            is { } file ? Font.Load(content, file).Faces[0] : SKTypeface.Default;

    /// <summary>Draws the world without a window.</summary>
    public Snapshot Capture(World world)
    {
        var size = world.Host.ScreenSize;
        var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);
        Rehearse(world);
        Draw(world, canvas, gpu: null);
        return new Snapshot(bitmap);
    }

    public void Dispose()
    {
        painter.Dispose();
        nowhere?.Dispose();
    }

    /// <summary>Draws onto a canvas of the host's screen size.</summary>
    internal void Draw(World world, SKCanvas canvas, GRContext? gpu)
    {
        painter.Sprites.Gpu = gpu;
        // The frame that a scene has been built in has had its share, and the steps begin in the next.
        bool isNamed = painter.Sprites.TakeKept(world.Rasters);
        if (isNamed || scene != world.Graph.SceneName)
        {
            hasChanged |= scene != "";
            scene = world.Graph.SceneName;
            (changing, changeStep) = (new Preparing { Log = world.Host.Logger, World = world, Renderer = this }, 0);
        }
        else if (changing is not null && !world.Rasters.IsComing)
            AdvanceChange(world, canvas, gpu);

        // Sprites seen for the first time are left out, made on all processors at once, and the frame is begun again.
        DrawOnce(world, canvas);
        if (painter.Sprites.MakeMissing())
            DrawOnce(world, canvas);
        painter.Sprites.EndFrame(world.Host.ScreenSize);
    }

    /// <summary>Runs a share of the next step of the scene change's preparation: one step in a frame, so that each has its own.</summary>
    void AdvanceChange(World world, SKCanvas canvas, GRContext? gpu)
    {
        var steps = world.Host.Preparations.At(Moment.SceneChange);
        (changing!.Canvas, changing.Gpu) = (canvas, gpu);
        if (changeStep < steps.Length && steps[changeStep].Advance(changing))
            changeStep++;
        if (changeStep >= steps.Length)
            changing = null;
    }

    static float AlphaOf(SceneObject? place) => place is null ? 1 : place.Alpha * AlphaOf(place.Parent);

    void DrawOnce(World world, SKCanvas canvas)
    {
        world.Enter();
        painter.BeginFrame(canvas, world.Host.ScreenSize, world.Tints);
        canvas.Clear((world.Camera?.Background ?? Color.Black).ToSkia());
        var layers = world.Canvas.SortedLayers();
        int cover = layers.FindLastIndex(static layer => layer.Covers);
        if (cover >= 0 && layers[cover].PreparesBeneath)
            PrepareBeneath(world, CollectionsMarshal.AsSpan(layers)[..cover]);
        if (cover < 0 && world.Camera is { } camera)
            DrawWorld(world, camera.WorldToScreen);

        painter.OnCanvas = true;
        foreach (var layer in CollectionsMarshal.AsSpan(layers)[Math.Max(cover, 0)..])
        {
            var (toScreen, alpha) = Placing(world, layer);
            if (layer.HoldsUntilDrawn && !IsReadyToShow(layer, world.Host.ScreenSize, toScreen, alpha))
                continue;
            DrawElements(layer.Object, toScreen, alpha, 1);
        }
    }

    /// <summary>Where a layer lies on the screen, under whatever it hangs from, and how faded that leaves it.</summary>
    static (Matrix3x2 ToScreen, float Alpha) Placing(World world, CanvasLayer layer)
    {
        var parent = layer.Object.Parent;
        return ((parent?.LocalToWorld ?? Matrix3x2.Identity) * world.Canvas.ToScreenMatrix, AlphaOf(parent));
    }

    /// <summary>Draws what a layer hides where nothing shows, so that the pictures that it lacks are made in the background.</summary>
    void PrepareBeneath(World world, ReadOnlySpan<CanvasLayer> hidden)
    {
        var sprites = painter.Sprites;
        if (sprites.Gpu is null)
            return;
        var canvas = painter.Canvas;
        painter.Canvas = Nowhere(world.Host.ScreenSize);
        sprites.BeginHolding();
        if (world.Camera is { } camera)
            DrawWorld(world, camera.WorldToScreen);
        painter.OnCanvas = true;
        foreach (var layer in hidden)
        {
            var (toScreen, alpha) = Placing(world, layer);
            DrawElements(layer.Object, toScreen, alpha, 1);
        }
        sprites.EndHolding();
        painter.OnCanvas = false;
        painter.Canvas = canvas;
    }

    /// <summary>Draws a held layer where nothing shows, to learn whether all of its pictures are there yet.</summary>
    bool IsReadyToShow(CanvasLayer layer, Vector2 screen, in Matrix3x2 toScreen, float alpha)
    {
        var sprites = painter.Sprites;
        if (sprites.Gpu is null)
            return true;
        var canvas = painter.Canvas;
        painter.Canvas = Nowhere(screen);
        sprites.BeginHolding();
        DrawElements(layer.Object, toScreen, alpha, 1);
        bool isReady = sprites.EndHolding();
        painter.Canvas = canvas;
        layer.HoldsUntilDrawn = !isReady;
        return isReady;
    }

    /// <summary>A canvas of the screen's size that draws nothing, kept: making one allocates.</summary>
    SKNoDrawCanvas Nowhere(Vector2 screen)
    {
        // By its own size rather than its clip's, which a drawing that it held may have left smaller.
        var size = new SKSizeI((int)screen.X, (int)screen.Y);
        if (nowhere is null || nowhereSize != size)
        {
            nowhere?.Dispose();
            (nowhere, nowhereSize) = (new SKNoDrawCanvas(size.Width, size.Height), size);
        }
        return nowhere;
    }

    void DrawWorld(World world, in Matrix3x2 toScreen)
    {
        foreach (var root in world.Graph.RootList)
            Collect(root, Matrix3x2.Identity, 1);

        var sorted = CollectionsMarshal.AsSpan(entries);
        sorted.Sort();
        foreach (ref var entry in sorted)
        {
            painter.OnCanvas = entry.Shown is CanvasLayer;
            if (entry.Shown is Graphic graphic)
                painter.Paint(graphic, entry.Matrix * toScreen, entry.Alpha, 1);
            else
                DrawElements(entry.Shown.Object, entry.Matrix * toScreen, entry.Alpha, 1);
        }
        entries.Clear();
    }

    void Collect(SceneObject place, in Matrix3x2 parentMatrix, float parentAlpha)
    {
        if (!place.IsActive || place.Alpha <= 0)
            return;
        if (place.Get<CanvasLayer>() is { } layer)
        {
            if (layer is { InWorld: true, IsRunning: true })
                entries.Add(new Entry(layer, layer.Order, entries.Count, parentMatrix, parentAlpha));
            return;
        }

        var matrix = place.LocalToParent * parentMatrix;
        matrix.Translation += place.DrawOffset;
        float alpha = parentAlpha * place.Alpha;
        for (int i = 0; i < place.Components.Count; i++)
            if (place.Components[i] is Graphic { IsRunning: true } graphic)
                entries.Add(new Entry(graphic, graphic.Order, entries.Count, matrix, alpha));
        for (int i = 0; i < place.Children.Count; i++)
            Collect(place.Children[i], matrix, alpha);
    }

    void DrawElements(SceneObject place, in Matrix3x2 parentMatrix, float alpha, float zoom)
    {
        var element = place as Element;
        alpha *= place.Alpha;
        zoom *= element?.Zoom ?? 1;
        if (!place.IsActive || alpha <= 0 || zoom <= 0)
            return;

        var matrix = Matrix3x2.CreateScale(element?.Zoom ?? 1) * place.LocalToParent * parentMatrix;
        if (element is { Clips: true })
        {
            painter.Matrix = matrix;
            painter.Clip(element.Rect);
        }

        for (int i = 0; i < place.Components.Count; i++)
            if (place.Components[i] is Graphic { IsRunning: true } graphic)
                painter.Paint(graphic, matrix, alpha, zoom);
        for (int i = 0; i < place.Children.Count; i++)
            if (place.Children[i].Get<CanvasLayer>() is not { InWorld: false })
                DrawElements(place.Children[i], matrix, alpha, zoom);

        if (element is { Clips: true })
            painter.EndClip();
    }

    readonly record struct Entry(Component Shown, int Order, int Sequence, Matrix3x2 Matrix, float Alpha) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Order != other.Order ? Order.CompareTo(other.Order) : Sequence - other.Sequence;
    }
}
