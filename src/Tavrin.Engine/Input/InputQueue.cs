namespace Tavrin.Engine.Input;

/// <summary>
/// Where the host posts what the player does, to be delivered in the next frame. Places are pixels from the top left. Pointer
/// <see cref="Mouse"/> is the mouse's left button; each finger has another number.
/// </summary>
public sealed class InputQueue
{
    public const int Mouse = 0;

    internal KeySet Held, Pressed, Released;

    readonly Queue<Event> events = new();
    KeySet physical;

    enum Kind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp, Text, Composition }

    public void PointerDown(Vector2 place, int pointer = Mouse) => events.Enqueue(new(Kind.PointerDown, pointer, place));

    public void PointerMove(Vector2 place, int pointer = Mouse) => events.Enqueue(new(Kind.PointerMove, pointer, place));

    public void PointerUp(Vector2 place, int pointer = Mouse) => events.Enqueue(new(Kind.PointerUp, pointer, place));

    /// <summary>Notches of the wheel under the mouse: up and right are positive.</summary>
    public void Wheel(Vector2 notches) => events.Enqueue(new(Kind.Wheel, Mouse, notches));

    /// <summary>Also for each repeat of a held key.</summary>
    public void KeyDown(Key key) => events.Enqueue(new(Kind.KeyDown, (int)key));

    public void KeyUp(Key key) => events.Enqueue(new(Kind.KeyUp, (int)key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>The text that the IME is still putting together; empty when it is done.</summary>
    public void Compose(string text) => events.Enqueue(new(Kind.Composition, Text: text));

    internal void Deliver()
    {
        Pressed = Released = default;
        while (events.TryDequeue(out var next))
        {
            if (next.Kind is Kind.KeyDown or Kind.KeyUp)
                SetKey((Key)next.Id, next.Kind == Kind.KeyDown);
        }
    }

    void SetKey(Key key, bool down)
    {
        physical.Set(key, down);
        if (Held.Contains(key) == down)
            return;
        Held.Set(key, down);
        (down ? ref Pressed : ref Released).Set(key, true);
    }

    readonly record struct Event(Kind Kind, int Id = 0, Vector2 Place = default, string Text = "");
}
