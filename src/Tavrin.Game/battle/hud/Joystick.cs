namespace Tavrin.Game;

public enum AxisOptions { Both, Horizontal, Vertical }

/// <summary>An on-screen stick: it turns a drag anywhere on its element into a direction no longer than 1.</summary>
public class Joystick : Control
{
    /// <summary>A snapped axis reads 0 within so many degrees of the other axis, which makes eight equal sectors.</summary>
    const float SnapAngle = 22.5f;

    /// <summary>The ring, whose radius is a full pull, and the knob inside it.</summary>
    public Element background = null!, handle = null!;

    Vector2 input;
    bool m_isTouch;

    /// <summary>How far the knob travels, as a share of the ring's radius.</summary>
    public float HandleRange { get; set => field = MathF.Abs(value); } = 1;

    public float DeadZone { get; set => field = MathF.Abs(value); }
    public AxisOptions AxisOptions { get; set; }
    public bool SnapX { get; set; }
    public bool SnapY { get; set; }

    public float Horizontal => SnapX ? SnapFloat(input.X) : input.X;
    public float Vertical => SnapY ? SnapFloat(input.Y) : input.Y;
    public Vector2 Direction => new(Horizontal, Vertical);

    protected override bool TakesDrags => true;

    protected Vector2 Radius => background.Size / 2;

    public bool IsTouch() => m_isTouch;

    /// <summary>The offset that brings the ring's centre to a point of the screen, or none where the ring's place is folded flat.</summary>
    public Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition) => background.Parent switch
    {
        null => screenPosition - background.LocalPosition + background.Offset,
        var parent when Matrix3x2.Invert(parent.LocalToWorld, out var toLocal) =>
            Vector2.Transform(screenPosition, toLocal) - background.LocalPosition + background.Offset,
        _ => Vector2.Zero,
    };

    /// <summary>Puts the knob where a direction would, without changing the reading.</summary>
    public void ShowDirection(Vector2 direction) => handle.Offset = direction * Radius * HandleRange;

    protected override void OnPointerDown(Pointer pointer)
    {
        OnDrag(pointer);
        m_isTouch = true;
    }

    protected override void OnDrag(Pointer pointer)
    {
        var pull = background.ToLocal(pointer.Position) / Radius;
        input = HandleInput(AxisOptions switch
        {
            AxisOptions.Horizontal => pull with { Y = 0 },
            AxisOptions.Vertical => pull with { X = 0 },
            _ => pull,
        });
        ShowDirection(input);
        UpdateDrag();
    }

    protected override void OnPointerUp(Pointer pointer)
    {
        (input, m_isTouch) = (Vector2.Zero, false);
        ShowDirection(input);
    }

    /// <summary>The reading for a pull that is measured in radii.</summary>
    protected virtual Vector2 HandleInput(Vector2 pull) =>
        pull.Length() <= DeadZone ? Vector2.Zero : pull.Length() > 1 ? pull.Normalized() : pull;

    protected virtual void UpdateDrag() { }

    float SnapFloat(float value) => MathF.Abs(value) < input.Length() * Maths.Direction(SnapAngle).Y ? 0 : MathF.Sign(value);
}

/// <summary>A stick that stays where it is.</summary>
public sealed class FixedJoystick : Joystick;
