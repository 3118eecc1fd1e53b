namespace Tavrin.Game;

/// <summary>The pieces that only the battle's display is made of.</summary>
public static class Hud
{
    const float StickSize = 256;

    /// <summary>A dark disc whose fill sweeps round like a clock's hand.</summary>
    public static Element Dial(out Image shade) => new Element("Cooltime")
        .With(new Image("Sprites/Battle/field#disc") { FillMode = FillMode.Clockwise, Color = Palette.Dusk }, out shade);

    /// <summary>The key that does the same as the control that it sits on.</summary>
    public static Element Keycap(string key, float size = 46) =>
        Kit.Icon("Sprites/Battle/field#keycap", size).With(Kit.Text(key, Lettering.Small.Ink).At(0, 2));

    /// <summary>The clock on its hanging board.</summary>
    public static Element Clock(out Label time) => Kit.Picture("Sprites/Kit/timer_board").Sized(250, 157).Pin(Anchors.Top)
        .With(Kit.Text(out time, Lettering.Title.Cream).Inset(48, 0).At(0, -10));

    public static Element MoveStick(out VariableJoystick stick)
    {
        const float KeyDistance = 112;
        stick = new VariableJoystick { joystickType = JoystickType.Fixed };
        return Stick(stick, "move", Anchors.Center,
            Keycap("W", 40).At(0, KeyDistance), Keycap("A", 40).At(-KeyDistance, 0),
            Keycap("S", 40).At(0, -KeyDistance), Keycap("D", 40).At(KeyDistance, 0)).Sized(360, 320).Pin(Anchors.BottomLeft);
    }

    /// <summary>It takes a drag anywhere that nothing drawn over it does.</summary>
    public static Element BowStick(out VariableJoystick stick)
    {
        stick = new VariableJoystick { joystickType = JoystickType.Floating };
        return Stick(stick, "bow", Anchors.BottomRight,
            Kit.Picture("Sprites/Kit/stick_aim").Named("Bow1").Faded(0.45f).As(out stick.m_bow1),
            Kit.Picture("Sprites/Kit/stick_aim").Named("Bow2").Hidden().As(out stick.m_bow2));
    }

    static Element Stick(VariableJoystick stick, string look, Vector2 corner, params IEnumerable<Element> marks)
    {
        (stick.DeadZone, stick.HandleRange) = (0.1f, 0.62f);
        var inset = corner == Anchors.Center ? Vector2.Zero : new Vector2(52, Kit.Margin);
        return Kit.Group(
            Kit.Icon($"Sprites/Kit/stick_base_{look}", StickSize).Pin(corner, inset.X, inset.Y).As(out stick.background)
                .With(marks)
                .With(Kit.Icon($"Sprites/Kit/stick_knob_{look}", 132).As(out stick.handle)))
            .With(stick);
    }
}
