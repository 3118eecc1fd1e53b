using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>Draws worlds: what the camera sees, then the canvas. Drawing never changes the course of a game.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Graphics in the world that one frame may sort: a busy battle has a few hundred, and growing the list allocates.</summary>
    const int EntriesAhead = 1024;

    readonly Painter painter = new();
    readonly List<Entry> entries = new(EntriesAhead);
    SKNoDrawCanvas? nowhere;
    bool isRehearsed;

    /// <summary>Makes the pixels that the world's next picture needs, and draws nothing. Any one thread may do it.</summary>
    public void Rehearse(World world)
    {
        painter.Sprites.TakeKept(world.Rasters);
        DrawOnce(world, Nowhere(world.Host.ScreenSize));
        painter.Sprites.MakeMissing();
    }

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
        // A scene that keeps its pictures ahead means to show no halt in play, which the card's first sight of a way of
        // drawing would be: the first such scene has it learn them all as it loads.
        if (painter.Sprites.TakeKept(world.Rasters) && gpu is not null && !isRehearsed)
        {
            DrawingRehearsal.Run(canvas, gpu);
            isRehearsed = true;
        }

        // Sprites seen for the first time are left out, made on all processors at once, and the frame is begun again.
        DrawOnce(world, canvas);
        if (painter.Sprites.MakeMissing())
            DrawOnce(world, canvas);
        painter.Sprites.EndFrame(world.Host.ScreenSize);
    }

    static float AlphaOf(SceneObject? place) => place is null ? 1 : place.Alpha * AlphaOf(place.Parent);

    void DrawOnce(World world, SKCanvas canvas)
    {
        world.Enter();
        painter.BeginFrame(canvas, world.Host.ScreenSize);
        canvas.Clear((world.Camera?.Background ?? Color.Black).ToSkia());
        var layers = world.Canvas.SortedLayers();
        int cover = layers.FindLastIndex(static layer => layer.Covers);
        if (cover < 0 && world.Camera is { } camera)
            DrawWorld(world, camera.WorldToScreen);

        painter.OnCanvas = true;
        foreach (var layer in CollectionsMarshal.AsSpan(layers)[Math.Max(cover, 0)..])
        {
            var parent = layer.Object.Parent;
            var toScreen = (parent?.LocalToWorld ?? Matrix3x2.Identity) * world.Canvas.ToScreenMatrix;
            if (layer.HoldsUntilDrawn && !IsReadyToShow(layer, world.Host.ScreenSize, toScreen, AlphaOf(parent)))
                continue;
            DrawElements(layer.Object, toScreen, AlphaOf(parent), 1);
        }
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
        if (nowhere is null || nowhere.DeviceClipBounds.Size != new SKSizeI((int)screen.X, (int)screen.Y))
        {
            nowhere?.Dispose();
            nowhere = new SKNoDrawCanvas((int)screen.X, (int)screen.Y);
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
