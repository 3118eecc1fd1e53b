namespace Tavrin.Engine.Canvas;

/// <summary>A value from 0 to 1, shown as the fill of a bar and set by dragging along it.</summary>
public sealed class Slider(Image bar) : Control
{
    public event Action<float>? Changed;

    /// <summary>Setting it does not raise <see cref="Changed"/>.</summary>
    public float Value
    {
        get => bar.Fill;
        set => bar.Fill = value;
    }

    protected internal override bool TakesDrags => true;

    protected internal override void OnPointerDown(Pointer pointer) => OnDrag(pointer);

    protected internal override void OnDrag(Pointer pointer)
    {
        var track = bar.Element.Rect;
        Value = Maths.Progress(track.Min.X, track.Max.X, bar.Object.ToLocal(pointer.Position).X);
        Changed?.Invoke(Value);
    }
}
