namespace Tavrin.Engine.Canvas;

/// <summary>A mouse or finger that is down, at places of the canvas.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 PressedAt, Vector2 Delta = default);

/// <summary>
/// Takes the pointer over its element's rectangle. By itself, it only keeps the pointer from what lies beneath.
/// </summary>
public class Control : Component
{
    /// <summary>While false it still blocks the pointer, but does nothing with it.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>Whether it follows drags. A drag that starts on one that does not goes to the nearest such ancestor.</summary>
    protected internal virtual bool TakesDrags => false;

    protected internal virtual void OnPointerDown(Pointer pointer) { }

    protected internal virtual void OnDrag(Pointer pointer) { }

    protected internal virtual void OnPointerUp(Pointer pointer) { }

    /// <summary>Pressed and released, both on this control.</summary>
    protected internal virtual void OnClick() { }
}
