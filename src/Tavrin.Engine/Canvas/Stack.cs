namespace Tavrin.Engine.Canvas;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Lines up its element's active children, left to right or top to bottom. A child with a size along the line gets a slot of
/// that size and its margin; the others share what is left.
/// </summary>
public sealed class Stack(Axis axis, float gap = 0) : Component, ILayout
{
    /// <summary>Where the children gather when they leave room over.</summary>
    public Vector2 Align { get; set; } = Anchors.Center;

    /// <summary>Whether the element is as long as its children need.</summary>
    public bool Hugs { get; set; }

    /// <summary>A hugging label in a row, which gives up width when the children would not fit otherwise.</summary>
    public Element? Yielding { get; init; }

    bool Across => axis == Axis.Horizontal;

    void ILayout.Measure()
    {
        if (Hugs && Across)
            this.Element.Width = Need().Length;
        else if (Hugs)
            this.Element.Height = Need().Length;
    }

    void ILayout.Arrange()
    {
        var rect = this.Element.Rect;
        var (length, shares) = Need();
        float spare = rect.Size[(int)axis] - length;
        if (spare < 0 && Yielding is not null)
            (Yielding.Width, spare) = (MathF.Max(0, Yielding.Size.X + spare), 0);
        float along = shares > 0 ? 0 : spare * (Across ? Align.X : 1 - Align.Y);
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is not Element { IsActiveSelf: true, Floats: false } child)
                continue;
            float slot = LengthOf(child) ?? MathF.Max(0, spare) * child.Shares / shares;
            child.Slot = Across
                ? new Rect(rect.Min.X + along, rect.Min.Y, slot, rect.Height)
                : new Rect(rect.Min.X, rect.Max.Y - along - slot, rect.Width, slot);
            along += slot + gap;
        }
    }

    float? LengthOf(Element child) => (Across ? child.Width : child.Height) + child.Margin.Size[(int)axis];

    (float Length, int Shares) Need()
    {
        var (length, shares) = (-gap, 0);
        for (int i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is not Element { IsActiveSelf: true, Floats: false } child)
                continue;
            length += (LengthOf(child) ?? 0) + gap;
            shares += LengthOf(child) is null ? child.Shares : 0;
        }
        return (MathF.Max(0, length), shares);
    }
}
