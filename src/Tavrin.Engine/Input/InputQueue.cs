namespace Tavrin.Engine.Input;

/// <summary>
/// Where the host posts what the player does, to be delivered in the next frame. Places are pixels from the top left. Pointer
/// <see cref="Mouse"/> is the mouse's left button; each finger has another number.
/// </summary>
public sealed class InputQueue(CanvasSystem canvas)
{
    public const int Mouse = 0;

    internal KeySet Held, Pressed, Released;

    readonly Queue<Event> events = new();
    readonly Pointers pointers = new(canvas);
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
            try
            {
                Deliver(next);
            }
            catch (Exception failure)
            {
                Log.Error($"The handler of a {next.Kind} event failed.", failure);
            }
        }
        pointers.RefreshHover();
    }

    void Deliver(Event next)
    {
        switch (next.Kind)
        {
            case Kind.PointerDown:
                pointers.Down(next.Id, canvas.FromScreen(next.Place));
                break;
            case Kind.PointerMove:
                pointers.Move(next.Id, canvas.FromScreen(next.Place));
                break;
            case Kind.PointerUp:
                pointers.Up(next.Id, canvas.FromScreen(next.Place));
                break;
            case Kind.Wheel:
                pointers.Wheel(next.Place);
                break;
            case Kind.KeyDown or Kind.KeyUp:
                SetKey((Key)next.Id, next.Kind == Kind.KeyDown);
                break;
            case Kind.Text:
                DeliverCommit(next.Text);
                break;
            case Kind.Composition:
                DeliverComposition(next.Text);
                break;
        }
    }

    void DeliverCommit(string text)
    {
        // A syllable belongs to the field in which it began, even when the focus has moved on since.
        var owner = canvas.AwaitsCommit ? canvas.ComposingIn : canvas.Focus;
        (canvas.IsComposing, canvas.AwaitsCommit, canvas.ComposingIn) = (false, false, null);
        if (canvas.FinishedEarly is { Length: > 0 } finished)
        {
            canvas.FinishedEarly = "";
            if (text.StartsWith(finished, StringComparison.Ordinal))
                text = text[finished.Length..];
        }
        if (text != "" && owner is not null && owner == canvas.Focus)
            owner.Type(text);
    }

    void DeliverComposition(string text)
    {
        if (text != "" && !canvas.IsComposing)
        {
            // A new syllable: the commit of one that a field finished is no longer coming.
            (canvas.IsComposing, canvas.AwaitsCommit, canvas.ComposingIn) = (true, true, canvas.Focus);
            canvas.FinishedEarly = "";
        }
        else if (text == "")
        {
            canvas.IsComposing = false;
        }

        // The system may go on with a syllable after its field was left, and shows it nowhere else.
        if (canvas.ComposingIn is { } field && field == canvas.Focus && canvas.FinishedEarly == "")
            field.Compose(text);
    }

    void SetKey(Key key, bool down)
    {
        bool repeated = down && physical.Contains(key);
        physical.Set(key, down);
        if (down && canvas.Focus is { } field)
        {
            // The system commits a syllable before any key that it lets through, so a commit still awaited is not coming; but
            // a shortcut's letter may come ahead of its Control and of the commit.
            if (key is not (Key.Shift or Key.Control or Key.A or Key.C or Key.V or Key.X))
                canvas.FinishedEarly = "";
            field.Press(key, physical.Contains(Key.Shift), physical.Contains(Key.Control));
            return;
        }

        if (repeated || Held.Contains(key) == down)
            return;
        Held.Set(key, down);
        (down ? ref Pressed : ref Released).Set(key, true);
    }

    readonly record struct Event(Kind Kind, int Id = 0, Vector2 Place = default, string Text = "");
}
