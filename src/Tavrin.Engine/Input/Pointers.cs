/*
 * Turns pointer places into calls on controls. Down records a press under the pointer's id, Move
 * follows it or hands it to a control above that takes drags, and Up may click. Each press ends
 * through Release, while hovering is worked out apart from presses, from the mouse's last place.
 */
namespace Tavrin.Engine.Input;

/// <summary>Leads each pointer's events to the control that it pressed.</summary>
sealed class Pointers(CanvasSystem canvas)
{
    /// <summary>How far a press may wander, in canvas pixels, and still be a click on something that scrolls.</summary>
    const float DragThreshold = 14;

    readonly Dictionary<int, (Control Control, Pointer Pointer)> presses = [];
    Vector2? mouse;
    Control? hovered;

    public void Down(int id, Vector2 place)
    {
        // A second Down without an Up ends the earlier press first, without a click.
        Release(id);
        Move(id, place);
        var control = canvas.ControlAt(place);
        if (control != canvas.Focus)
            canvas.Focus?.Blur();
        if (control is not null)
            Press(control, new Pointer(id, place, place));
    }

    public void Move(int id, Vector2 place)
    {
        if (id == InputQueue.Mouse)
            mouse = place;
        if (!presses.TryGetValue(id, out var press) || press.Pointer.Position == place)
            return;

        var (control, pointer) = (press.Control, press.Pointer with { Position = place, Delta = place - press.Pointer.Position });
        presses[id] = (control, pointer);
        if (control.TakesDrags)
        {
            if (Listens(control))
                control.OnDrag(pointer);
        }
        else if (Vector2.Distance(place, pointer.PressedAt) > DragThreshold && DraggerAbove(control.Object) is { } dragger)
        {
            // The pressed control gets its OnPointerUp but no click. The dragger's first delta
            // covers the whole way since the press: pressed at x 100 and now at 120, it is 20,
            // however small the last move was.
            Release(id);
            Press(dragger, pointer);
            dragger.OnDrag(pointer with { Delta = place - pointer.PressedAt });
        }
    }

    public void Up(int id, Vector2 place)
    {
        Move(id, place);
        // Release comes first, so the press ends even when no click follows, and a control that
        // its OnPointerUp switches off is not clicked.
        if (Release(id) is { } control && Listens(control) && canvas.ControlAt(place) == control)
            control.OnClick();
    }

    public void Wheel(Vector2 notches)
    {
        if (mouse is { } place)
            canvas.ControlAt(place)?.Object.GetInParents<ScrollView>()?.Wheel(notches);
    }

    /// <summary>Each frame, since things also move under a resting mouse.</summary>
    public void RefreshHover()
    {
        // Cleared before it is set, so a control still under the mouse ends up hovered.
        hovered?.IsHovered = false;
        hovered = mouse is { } place ? canvas.ControlAt(place) : null;
        hovered?.IsHovered = true;
    }

    static bool Listens(Control control) => control is { IsRunning: true, Interactable: true };

    /// <summary>
    /// Starts at the parent and climbs past controls that take no drags.
    /// </summary>
    static Control? DraggerAbove(SceneObject place) =>
        place.Parent?.GetInParents<Control>() is { } above ? above.TakesDrags ? above : DraggerAbove(above.Object) : null;

    void Press(Control control, Pointer pointer)
    {
        // One control follows one pointer: a second finger must not snatch a stick.
        if (control.IsPressed)
            return;
        presses[pointer.Id] = (control, pointer);
        control.IsPressed = true;
        if (Listens(control))
            control.OnPointerDown(pointer);
    }

    Control? Release(int id)
    {
        // Removed before OnPointerUp runs, so a handler finds the press already gone.
        if (!presses.Remove(id, out var press))
            return null;
        press.Control.IsPressed = false;
        if (press.Control.Exists())
            press.Control.OnPointerUp(press.Pointer);
        return press.Control;
    }
}
