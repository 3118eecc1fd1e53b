/*
 * Turns parsed SVG elements into Skia pictures. The constructor indexes the elements by id, and
 * Record then walks one entry: Draw saves the canvas, applies transform and clip, recurses into
 * containers and uses, and hands shapes on to be filled and stroked. Style goes down the walk by
 * value, so what a child sets does not reach its siblings. Gradients, clip paths and used elements
 * are found through the id index, and a reference that finds nothing is skipped, whereas malformed
 * numbers, colours, transforms and path data throw a FormatException.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Tavrin.Engine.Drawing;

/// <summary>
/// Records the SVG that the art is written in straight into a picture: groups, uses, the five shapes, clip paths,
/// gradients, opacity and the inherited fill and stroke. Anything else in a file is passed over.
/// </summary>
sealed class VectorPainter
{
    // A use of a use of ... deeper than this is a loop.
    const int MostNesting = 32;

    static readonly char[] Separators = [' ', ',', '\t', '\n', '\r'];

    readonly XElement root;
    readonly XNamespace svg;
    /// <summary>
    /// Filled once by the constructor and only read afterwards. Where two elements share an id, the
    /// first one added stays.
    /// </summary>
    readonly Dictionary<string, XElement> byId = [];

    public VectorPainter(XElement root)
    {
        this.root = root;
        // Taken from the root, so that looking up defs and stops by name works whether or not the
        // file declares a namespace. Shapes are matched by local name alone.
        svg = root.Name.Namespace;
        // The definitions come first, so that a symbol named like the group it shows finds that group.
        var definitions = root.Elements(svg + "defs").SelectMany(defs => defs.Descendants());
        // What the defs hold comes up twice here, since the root's descendants include it; TryAdd
        // makes the second pass over it harmless.
        foreach (var element in definitions.Concat(root.Descendants()))
        {
            if ((string?)element.Attribute("id") is { Length: > 0 } id)
                byId.TryAdd(id, element);
        }
    }

    /// <summary>Draws the root or a symbol of the file, its viewBox's corner at the origin and one unit to a pixel.</summary>
    public SKPicture Record(XElement entry, Rect viewBox)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, viewBox.Width, viewBox.Height));
        // Moves the viewBox's corner to the origin: with a viewBox of -8 -8 16 16, all is shifted
        // by 8 both ways and fills 0 to 16.
        canvas.Translate(-viewBox.Min.X, -viewBox.Min.Y);

        // The root's own fill and stroke count for a symbol too, though the walk starts below the
        // root. Draw passes over an svg element, so for the whole file the root's children are
        // drawn one by one instead.
        var style = Style.Initial.Within(root);
        if (entry == root)
            DrawChildren(canvas, root, style, depth: 0);
        else
            Draw(canvas, entry, style, depth: 0);
        return recorder.EndRecording();
    }

    void DrawChildren(SKCanvas canvas, XElement parent, Style style, int depth)
    {
        foreach (var child in parent.Elements())
            Draw(canvas, child, style, depth);
    }

    void Draw(SKCanvas canvas, XElement element, Style inherited, int depth)
    {
        string kind = element.Name.LocalName;
        // Elements such as defs, clipPath and the gradients are not in this list, so what they
        // hold shows only through a reference to it.
        if (kind is not ("g" or "symbol" or "use" or "path" or "rect" or "circle" or "ellipse" or "polygon"))
            return;
        // Opacity is read here and kept out of Style because it is not inherited: it fades the
        // finished element as a whole, and passing it down as well would apply it twice.
        float opacity = Number(element, "opacity", 1);
        if (opacity <= 0)
            return;

        var style = inherited.Within(element);
        int saved = canvas.Save();
        if (element.Attribute("transform") is { } transform)
            canvas.Concat(TransformOf(transform.Value));
        // The clip comes after the transform, so that its shapes are placed in the element's own
        // coordinates and move along with it.
        if (Reference(element, "clip-path") is { } clipPath)
        {
            using var area = Outline(clipPath);
            canvas.ClipPath(area, antialias: true);
        }

        switch (kind)
        {
            case "g" or "symbol":
                // Children may overlap, and fading them singly would let one show through another.
                // They are drawn at full strength into a layer, which fades as one when it is
                // restored.
                FadeIfSeeThrough(canvas, opacity, bounds: null);
                DrawChildren(canvas, element, style, depth);
                break;
            case "use":
                FadeIfSeeThrough(canvas, opacity, bounds: null);
                // Depth grows with uses only, not with groups. A use that leads back to itself
                // thus stops after 32 rounds, drawing nothing further instead of overflowing the
                // stack.
                if (depth < MostNesting && Reference(element, "href") is { } used)
                {
                    // The offset is applied inside the use's transform: with scale(2) and x 5, the
                    // used element moves by 10.
                    canvas.Translate(Number(element, "x"), Number(element, "y"));
                    Draw(canvas, used, style, depth + 1);
                }
                break;
            default:
                if (Geometry(element) is not { } path)
                    break;
                using (path)
                    DrawShape(canvas, path, style, opacity);
                break;
        }
        // Undoes transform and clip, and also closes the layer that a fade may have opened on top
        // of the save; a plain Restore would undo just one of the two.
        canvas.RestoreToCount(saved);
    }

    void DrawShape(SKCanvas canvas, SKPath path, Style style, float opacity)
    {
        // A shape with only a fill or only a stroke cannot overlap itself that way, so its opacity
        // goes straight into the paint and no layer is needed.
        bool filled = style.Fill != "none", stroked = style.Stroke != "none" && style.StrokeWidth > 0;
        if (filled && stroked)
        {
            // Fill and stroke fade as one, where they overlap too; a layer only as large as the shape keeps that cheap.
            var reach = path.Bounds;
            // A mitred corner may stick out by half the width times the miter limit of 4 that
            // Stroke sets, which is twice the width: a stroke 3 wide reaches 6. Raising that limit
            // means widening this too, or sharp corners are cut off by the layer.
            reach.Inflate(style.StrokeWidth * 2, style.StrokeWidth * 2);
            FadeIfSeeThrough(canvas, opacity, reach);
            // The layer now carries the opacity, so the paints must not apply it again.
            opacity = 1;
        }
        Fill(canvas, path, style with { FillOpacity = style.FillOpacity * opacity });
        Stroke(canvas, path, style with { StrokeOpacity = style.StrokeOpacity * opacity });
    }

    /// <summary>
    /// Leaves the layer open for the caller to restore, once what belongs in it has been drawn;
    /// Draw does so through its saved count. Without bounds the layer covers the current clip.
    /// </summary>
    static void FadeIfSeeThrough(SKCanvas canvas, float opacity, SKRect? bounds)
    {
        if (opacity >= 1)
            return;
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(ToByte(opacity)) };
        if (bounds is { } reach)
            canvas.SaveLayer(reach, layer);
        else
            canvas.SaveLayer(layer);
    }

    void Fill(SKCanvas canvas, SKPath path, Style style)
    {
        if (Paint(style.Fill, style.FillOpacity, path.Bounds) is not { } paint)
            return;
        using (paint)
        {
            path.FillType = style.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
            canvas.DrawPath(path, paint);
        }
    }

    void Stroke(SKCanvas canvas, SKPath path, Style style)
    {
        // Skia draws a stroke of width 0 as a hairline, whereas in SVG it shows nothing, so it has
        // to be stopped here.
        if (style.StrokeWidth <= 0 || Paint(style.Stroke, style.StrokeOpacity, path.Bounds) is not { } paint)
            return;
        using (paint)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = style.StrokeWidth;
            paint.StrokeCap = style.LineCap;
            paint.StrokeJoin = style.LineJoin;
            paint.StrokeMiter = 4;
            // Skia wants an even number of intervals, and SVG repeats an odd list to get one: 5 3
            // 2 becomes 5 3 2 5 3 2. An empty list leaves the line solid.
            using var dashes = style.Dashes is { Length: > 0 } intervals
                ? SKPathEffect.CreateDash(intervals.Length % 2 == 0 ? intervals : [.. intervals, .. intervals], 0)
                : null;
            paint.PathEffect = dashes;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A paint for "none", "#RRGGBB" or "url(#id)"; none where there is nothing to draw.</summary>
    SKPaint? Paint(string value, float opacity, SKRect bounds)
    {
        if (value == "none")
            return null;
        if (!value.StartsWith("url(#", StringComparison.Ordinal))
            return new SKPaint { IsAntialias = true, Color = Colour(value, opacity) };
        // The slice takes off the "url(#" and the closing bracket, so "url(#sky)" looks up "sky".
        // An unknown id, or one that names something other than a gradient, paints nothing.
        if (!byId.TryGetValue(value[5..^1], out var gradient) || gradient.Name.LocalName is not ("linearGradient" or "radialGradient"))
            return null;
        var shader = Gradient(gradient, opacity, bounds);
        return shader is null ? null : new SKPaint { IsAntialias = true, Shader = shader };
    }

    SKShader? Gradient(XElement gradient, float opacity, SKRect bounds)
    {
        var stops = gradient.Elements(svg + "stop").ToList();
        if (stops.Count == 0)
            return null;
        var colours = new SKColor[stops.Count];
        float[] offsets = new float[stops.Count];
        for (int i = 0; i < stops.Count; i++)
        {
            // The shape's opacity is multiplied into the stops, as the paint that carries the
            // shader is left opaque.
            colours[i] = Colour((string?)stops[i].Attribute("stop-color") ?? "#000000", opacity * Number(stops[i], "stop-opacity", 1));
            // Keeps the offsets within 0 to 1 and from falling, as SVG asks: 0.5 followed by 0.3
            // becomes 0.5 and 0.5, a hard edge between the two colours.
            offsets[i] = Math.Clamp(Number(stops[i], "offset"), i == 0 ? 0 : offsets[i - 1], 1);
        }
        if (stops.Count == 1)
            return SKShader.CreateColor(colours[0]);

        // Unless it says otherwise, a gradient spans the shape it fills from 0 to 1 each way; the art was drawn against the
        // box of the shape's points, its curves' control points among them.
        var space = (string?)gradient.Attribute("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        // For a shape 20 by 10 at (4, 6), the space maps the gradient's point (0.5, 0.5) to (14,
        // 11), the middle of the shape. In user space the numbers are taken as they stand.
        if (gradient.Name.LocalName == "radialGradient")
        {
            var centre = new SKPoint(Number(gradient, "cx", 0.5f), Number(gradient, "cy", 0.5f));
            return SKShader.CreateRadialGradient(centre, Number(gradient, "r", 0.5f), colours, offsets, SKShaderTileMode.Clamp, space);
        }
        var start = new SKPoint(Number(gradient, "x1"), Number(gradient, "y1"));
        // With no coordinates given, this runs from (0, 0) to (1, 0), which is left to right
        // across the shape.
        var end = new SKPoint(Number(gradient, "x2", 1), Number(gradient, "y2"));
        return SKShader.CreateLinearGradient(start, end, colours, offsets, SKShaderTileMode.Clamp, space);
    }

    /// <summary>The area of a clip path: all its shapes together, each placed by its own transform and clip-rule.</summary>
    SKPath Outline(XElement clipPath)
    {
        List<SKPath> pieces = [];
        foreach (var child in clipPath.Elements())
            AddOutlines(pieces, child, SKMatrix.Identity, Style.Initial.Within(clipPath), depth: 0);

        // A clip path without shapes gives an empty area, and clipping to that hides the element
        // altogether.
        var area = pieces.Count > 0 ? pieces[0] : new SKPath();
        foreach (var piece in pieces.Skip(1))
        {
            // Op makes a new path, so both of its operands are let go here. The last area goes to
            // the caller, who disposes of it.
            var union = area.Op(piece, SKPathOp.Union) ?? new SKPath();
            area.Dispose();
            piece.Dispose();
            area = union;
        }
        return area;
    }

    /// <summary>
    /// Walks groups and uses as Draw does, but with no canvas to hold the transform, so the matrix
    /// is handed down instead. Paint, stroke and opacity play no part: only geometry counts towards
    /// a clip.
    /// </summary>
    void AddOutlines(List<SKPath> pieces, XElement element, SKMatrix outer, Style inherited, int depth)
    {
        var style = inherited.Within(element);
        var matrix = element.Attribute("transform") is { } transform ? outer.PreConcat(TransformOf(transform.Value)) : outer;
        switch (element.Name.LocalName)
        {
            case "g":
                foreach (var child in element.Elements())
                    AddOutlines(pieces, child, matrix, style, depth);
                break;
            case "use":
                if (depth < MostNesting && Reference(element, "href") is { } used)
                {
                    // The offset goes innermost, after the use's own transform, in the same order
                    // as when Draw shows a use.
                    var offset = SKMatrix.CreateTranslation(Number(element, "x"), Number(element, "y"));
                    AddOutlines(pieces, used, matrix.PreConcat(offset), style, depth + 1);
                }
                break;
            default:
                if (Geometry(element) is { } path)
                {
                    // Must be set before the pieces are united, since the union reads each path's
                    // fill type to tell inside from outside.
                    path.FillType = style.ClipEvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
                    path.Transform(matrix);
                    pieces.Add(path);
                }
                break;
        }
    }

    /// <summary>
    /// Gives a new path in the shape's own coordinates, which the caller must dispose of, or null
    /// for an element that is no shape. Path data that cannot be read throws, so null keeps that
    /// one meaning.
    /// </summary>
    static SKPath? Geometry(XElement shape)
    {
        if (shape.Name.LocalName == "path")
        {
            string data = (string?)shape.Attribute("d") ?? "";
            return SKPath.ParseSvgPathData(data) ?? throw new FormatException($"The path \"{data}\" cannot be read.");
        }

        using var outline = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "rect":
                float width = Number(shape, "width"), height = Number(shape, "height");
                var box = SKRect.Create(Number(shape, "x"), Number(shape, "y"), width, height);
                // One corner radius given stands for both.
                float rx = Number(shape, "rx", -1), ry = Number(shape, "ry", -1);
                (rx, ry) = (rx < 0 ? Math.Max(ry, 0) : rx, ry < 0 ? Math.Max(rx, 0) : ry);
                // With only rx 3 given, ry arrives as 3 too; with neither, both are 0 and the
                // corners are square. Capping at half a side keeps opposite corners from
                // overlapping: a box 10 by 4 with radius 5 gets radii 5 and 2.
                outline.AddRoundRect(box, Math.Min(rx, width / 2), Math.Min(ry, height / 2), SKPathDirection.Clockwise);
                break;
            case "circle":
                outline.AddCircle(Number(shape, "cx"), Number(shape, "cy"), Number(shape, "r"), SKPathDirection.Clockwise);
                break;
            case "ellipse":
                float cx = Number(shape, "cx"), cy = Number(shape, "cy");
                float radiusX = Number(shape, "rx"), radiusY = Number(shape, "ry");
                outline.AddOval(new SKRect(cx - radiusX, cy - radiusY, cx + radiusX, cy + radiusY), SKPathDirection.Clockwise);
                break;
            case "polygon":
                // A last coordinate without a partner is dropped: 0 0 4 0 4 3 9 gives three
                // corners.
                var corners = Numbers((string?)shape.Attribute("points")).Chunk(2).Where(pair => pair.Length == 2);
                outline.AddPoly([.. corners.Select(pair => new SKPoint(pair[0], pair[1]))], close: true);
                break;
            default:
                return null;
        }
        return outline.Detach();
    }

    /// <summary>The element that an attribute's "#id" or "url(#id)" names, if there is one.</summary>
    XElement? Reference(XElement element, string attribute)
    {
        // A plain attribute wins over one in the xlink namespace, where older SVG files keep their
        // href.
        string? value = (string?)element.Attribute(attribute) ?? (string?)element.Attribute(XName.Get(attribute, "http://www.w3.org/1999/xlink"));
        if (value is null)
            return null;
        int hash = value.IndexOf('#');
        string id = hash < 0 ? "" : value[(hash + 1)..].TrimEnd(')');
        // An element that names itself counts as naming nothing. Longer loops get through here and
        // are ended by the depth limit on uses.
        return byId.GetValueOrDefault(id) is { } found && found != element ? found : null;
    }

    /// <summary>An SVG transform list such as "translate(4 -2) rotate(30) scale(0.5)", the leftmost outermost.</summary>
    static SKMatrix TransformOf(string list)
    {
        var matrix = SKMatrix.Identity;
        // Splitting at the closing brackets leaves parts such as "translate(4 -2" and "rotate(30",
        // each a name and its numbers with the opening bracket between them.
        foreach (string part in list.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int open = part.IndexOf('(');
            if (open < 0)
                throw new FormatException($"The transform \"{list}\" cannot be read.");
            float[] n = Numbers(part[(open + 1)..]);
            // Name and count are matched together, so a known name with the wrong number of values
            // throws as well. SVG lists a matrix column by column and SKMatrix takes it row by
            // row, hence the order 0, 2, 4, 1, 3, 5.
            var step = (part[..open].Trim(), n.Length) switch
            {
                ("translate", 1) => SKMatrix.CreateTranslation(n[0], 0),
                ("translate", 2) => SKMatrix.CreateTranslation(n[0], n[1]),
                ("scale", 1) => SKMatrix.CreateScale(n[0], n[0]),
                ("scale", 2) => SKMatrix.CreateScale(n[0], n[1]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(n[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(n[0], n[1], n[2]),
                ("matrix", 6) => new SKMatrix(n[0], n[2], n[4], n[1], n[3], n[5], 0, 0, 1),
                _ => throw new FormatException($"The transform \"{list}\" cannot be read."),
            };
            // Each further step acts on a point before those to its left: under "translate(10 0)
            // scale(2)" the point (1, 0) is doubled to 2 and then moved to 12.
            matrix = matrix.PreConcat(step);
        }
        return matrix;
    }

    static SKColor Colour(string hex, float opacity)
    {
        if (hex.Length != 7 || !uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
            throw new FormatException($"The colour \"{hex}\" is not of the form #RRGGBB.");
        // The six digits fill the lower three bytes, and the top one is alpha: "#FF8000" at
        // opacity 0.5 gets red 255, green 128, blue 0 and alpha 128.
        return new SKColor(0xFF000000 | rgb).WithAlpha(ToByte(opacity));
    }

    /// <summary>
    /// Clamped before the cast, as a value beyond 255 does not fit a byte.
    /// </summary>
    static byte ToByte(float fraction) => (byte)MathF.Round(Math.Clamp(fraction, 0, 1) * 255);

    /// <summary>
    /// Only a missing attribute gives the fallback; one that is there but is no plain number, such
    /// as "50%", throws. The invariant culture keeps the point as decimal sign on any machine.
    /// </summary>
    static float Number(XElement element, string attribute, float otherwise = 0) =>
        (string?)element.Attribute(attribute) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    static float[] Numbers(string? text) =>
        [.. (text ?? "").Split(Separators, StringSplitOptions.RemoveEmptyEntries).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    /// <summary>The presentation attributes that pass from an element to what it holds or uses.</summary>
    readonly record struct Style(
        string Fill, float FillOpacity, bool EvenOdd,
        string Stroke, float StrokeOpacity, float StrokeWidth, SKStrokeCap LineCap, SKStrokeJoin LineJoin, float[]? Dashes,
        bool ClipEvenOdd)
    {
        /// <summary>
        /// The values SVG starts from: filled black, not stroked, and a stroke 1 wide once a colour
        /// is given for it.
        /// </summary>
        public static readonly Style Initial = new("#000000", 1, false, "none", 1, 1, SKStrokeCap.Butt, SKStrokeJoin.Miter, null, false);

        /// <summary>
        /// Gives a copy with the element's own attributes laid over the inherited ones. A value
        /// replaces the one above it and is not combined with it: a fill-opacity of 0.5 inside
        /// another 0.5 stays 0.5. Attributes not named in the switch leave the style as it was.
        /// </summary>
        public Style Within(XElement element)
        {
            if (!element.HasAttributes)
                return this;
            var style = this;
            foreach (var attribute in element.Attributes())
            {
                string value = attribute.Value.Trim();
                style = attribute.Name.LocalName switch
                {
                    "fill" => style with { Fill = value },
                    "fill-opacity" => style with { FillOpacity = Parse(value) },
                    "fill-rule" => style with { EvenOdd = value == "evenodd" },
                    "clip-rule" => style with { ClipEvenOdd = value == "evenodd" },
                    "stroke" => style with { Stroke = value },
                    "stroke-opacity" => style with { StrokeOpacity = Parse(value) },
                    "stroke-width" => style with { StrokeWidth = Parse(value) },
                    "stroke-linecap" => style with { LineCap = value switch { "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => SKStrokeCap.Butt } },
                    "stroke-linejoin" => style with { LineJoin = value switch { "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => SKStrokeJoin.Miter } },
                    "stroke-dasharray" => style with { Dashes = value == "none" ? null : Numbers(value) },
                    _ => style,
                };
            }
            return style;
        }

        static float Parse(string value) => float.Parse(value, CultureInfo.InvariantCulture);
    }
}
