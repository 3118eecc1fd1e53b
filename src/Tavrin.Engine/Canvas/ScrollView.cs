namespace Tavrin.Engine.Canvas;

/// <summary>
/// A window onto a longer element, moved by dragging, flicking and the wheel. The content's offset is the only record of the
/// position, so scripts may move that as well.
/// </summary>
public class ScrollView(Axis axis, Element content) : Control
{
    const float WheelStep = 140;
    const float WheelGive = 24;
    const float Friction = 3.5f;
    const float Stiffness = 16;
    const float RestingSpeed = 12;
    const float OverdragResistance = 0.35f;
    const float ShortestThumb = 48;

    float velocity;
    float dragged;
    float wheeled;
    float reported;
    Job? glide;

    /// <summary>After each frame in which the position changed.</summary>
    public event Action? Scrolled;

    public Axis Axis => axis;

    public Element Content { get; } = content.Pin(axis == Axis.Vertical ? Anchors.Top : Anchors.Left);

    /// <summary>The marker in a scroll bar, which is its parent and is hidden while all content shows.</summary>
    public Element? Thumb { get; set; }

    /// <summary>How much of the content lies before the window.</summary>
    public float Position
    {
        get => Along(Content.Offset);
        set => Content.Offset = axis == Axis.Vertical ? new Vector2(0, value) : new Vector2(-value, 0);
    }

    /// <summary>The greatest position.</summary>
    public float ScrollSize => MathF.Max(0, Content.Size[(int)axis] - WindowLength);

    /// <summary>The position from 0 at the start to 1 at the end.</summary>
    public float NormalizedPosition
    {
        get => Maths.Progress(0, ScrollSize, Position);
        set => JumpTo(value * ScrollSize);
    }

    private protected float WindowLength => this.Element.Size[(int)axis];

    protected internal override bool TakesDrags => true;

    public void JumpTo(float position)
    {
        Halt();
        Position = Math.Clamp(position, 0, ScrollSize);
    }

    public void GlideTo(float position, float seconds)
    {
        Halt();
        glide = Object.Tween(Position, Math.Clamp(position, 0, ScrollSize), seconds, value => Position = value).InRealTime();
    }

    internal void Wheel(Vector2 notches)
    {
        glide?.Stop();
        velocity = 0;
        wheeled += (notches.X - notches.Y) * WheelStep;
    }

    protected internal override void OnCreate() => this.Element.Clips = true;

    protected internal override void OnPointerDown(Pointer pointer) => Halt();

    protected internal override void OnDrag(Pointer pointer)
    {
        float step = Along(Object.ToLocal(pointer.Position) - Object.ToLocal(pointer.Position - pointer.Delta));
        dragged += step;
        Position += Overshoot == 0 ? step : step * OverdragResistance;
    }

    protected internal override void OnLateUpdate()
    {
        if (IsPressed)
            velocity = float.Lerp(velocity, dragged / Time.RealDelta, 0.4f);
        else
            Coast();
        dragged = 0;
        PlaceThumb();

        if (Position != reported)
        {
            reported = Position;
            Scrolled?.Invoke();
        }
    }

    float Overshoot => Position - Math.Clamp(Position, 0, ScrollSize);

    float Along(Vector2 offset) => axis == Axis.Vertical ? offset.Y : -offset.X;

    void Halt()
    {
        glide?.Stop();
        velocity = wheeled = 0;
    }

    void Coast()
    {
        float pull = 1 - MathF.Exp(-Stiffness * Time.RealDelta);
        if (wheeled != 0)
        {
            float step = MathF.Abs(wheeled) < 1 ? wheeled : wheeled * pull;
            wheeled -= step;

            // The ends give a little, as they do to a drag, so that a list can be pulled past its end either way.
            float give = ScrollSize > 0 ? WheelGive : 0;
            Position = Math.Clamp(Position + step, -give, ScrollSize + give);
            if (Overshoot != 0)
                wheeled = 0;
        }

        velocity *= MathF.Exp(-(Overshoot == 0 ? Friction : 2 * Stiffness) * Time.RealDelta);
        if (MathF.Abs(velocity) < RestingSpeed)
            velocity = 0;
        Position += velocity * Time.RealDelta;
        Position -= MathF.Abs(Overshoot) < 1 ? Overshoot : Overshoot * pull;
    }

    void PlaceThumb()
    {
        if (Thumb is not { Parent: Element bar })
            return;
        bar.Alpha = ScrollSize > 0 ? 1 : 0;
        float length = MathF.Max(ShortestThumb, bar.Size[(int)axis] * WindowLength / MathF.Max(1, WindowLength + ScrollSize));
        if (axis == Axis.Vertical)
            (Thumb.Height, Thumb.Anchor) = (length, new Vector2(0.5f, 1 - NormalizedPosition));
        else
            (Thumb.Width, Thumb.Anchor) = (length, new Vector2(NormalizedPosition, 0.5f));
    }
}
