namespace Tavrin.Game;

/// <summary>A floating stick comes to the finger; a dynamic one is only there while touched, and follows the finger.</summary>
public enum JoystickType { Fixed, Floating, Dynamic }

/// <summary>A stick that can leave its place and, as the bow stick, shows where the arrow would go.</summary>
public sealed class VariableJoystick : Joystick
{
    const float DrawnPull = 0.1f;

    /// <summary>Away from its corner it lies over the fight, which must show through.</summary>
    const float AwayAlpha = 0.6f;

    public JoystickType joystickType;

    /// <summary>The aim's indicator at rest and drawn.</summary>
    public Element? m_bow1, m_bow2;

    /// <summary>Whose bow it draws.</summary>
    public Character? m_archer;

    Vector2 fixedPosition;

    /// <summary>How many radii a finger may stray from a dynamic stick before the stick follows.</summary>
    public float MoveThreshold { get; set => field = MathF.Abs(value); } = 1;

    float Forward => m_archer?.IsFaceRight() == true ? 1 : -1;

    public void SetMode(JoystickType type)
    {
        joystickType = type;
        (background.Offset, background.Alpha) = (fixedPosition, 1);
        background.SetActive(type != JoystickType.Dynamic);
    }

    /// <summary>The rest pose: the indicator at rest points the way the archer faces, the hidden drawn one lies at 0 degrees.</summary>
    public void RefreshBow()
    {
        ShowBow(new Vector2(Forward, 0), isDrawn: false);
        m_bow2?.LocalRotation = 0;
    }

    protected override void OnCreate()
    {
        fixedPosition = background.Offset;
        SetMode(joystickType);
    }

    protected override void OnPointerDown(Pointer pointer)
    {
        if (joystickType != JoystickType.Fixed)
            (background.Offset, background.Alpha) = (ScreenPointToAnchoredPosition(pointer.Position), AwayAlpha);
        background.SetActive(true);
        base.OnPointerDown(pointer);
        RefreshBow();
    }

    protected override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        RefreshBow();
        SetMode(joystickType);
    }

    protected override Vector2 HandleInput(Vector2 pull)
    {
        if (joystickType == JoystickType.Dynamic && pull.Length() > MoveThreshold)
            background.Offset += pull.Normalized() * (pull.Length() - MoveThreshold) * Radius;
        return base.HandleInput(pull);
    }

    protected override void UpdateDrag()
    {
        if (Direction.X * Forward < 0)
            ShowBow(-Direction, isDrawn: Direction.Length() > DrawnPull);
        else
            ShowBow(Vector2.UnitX, isDrawn: false);
    }

    void ShowBow(Vector2 aim, bool isDrawn)
    {
        m_bow1?.SetActive(!isDrawn);
        m_bow2?.SetActive(isDrawn);
        m_bow1?.LocalRotation = aim.Angle();
        m_bow2?.LocalRotation = aim.Angle();
    }
}
