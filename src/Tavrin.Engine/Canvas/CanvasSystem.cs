namespace Tavrin.Engine.Canvas;

/// <summary>
/// A world's canvas: at least 1920 by 1080, grown to the window's shape and scaled to its size, with the origin in the middle.
/// </summary>
public sealed class CanvasSystem(IHost host)
{
    readonly List<CanvasLayer> screenLayers = [];
    readonly List<CanvasLayer> worldLayers = [];

    public static Vector2 DesignSize => new(1920, 1080);

    public Vector2 Size => host.ScreenSize / Scale;

    /// <summary>What its labels have laid out and shaped.</summary>
    internal TextCache Texts { get; } = new();

    /// <summary>The field that the keyboard types into.</summary>
    public InputField? Focus { get; internal set; }

    /// <summary>
    /// A syllable that its field finished by itself, on leaving or pasting, and which the system may still commit: that commit
    /// is already in the field, and must reach no other.
    /// </summary>
    internal string FinishedEarly { get; set; } = "";

    /// <summary>Whether the system is putting a syllable together, for whichever field.</summary>
    internal bool IsComposing { get; set; }

    /// <summary>Whether the system has begun a syllable and not yet committed it.</summary>
    internal bool AwaitsCommit { get; set; }

    /// <summary>The field in which the system's latest syllable began; none when no field listened.</summary>
    internal InputField? ComposingIn { get; set; }

    /// <summary>What the host was last asked for: text input at this caret, or none.</summary>
    Vector2? textInput;

    /// <summary>The field that last had the focus.</summary>
    InputField? lastFocus;

    /// <summary>Frames left for the system to commit the syllable of a field that went away.</summary>
    int handingOver;

    /// <summary>Long enough for a loaded machine's input method to answer, short enough that no key of play is likely.</summary>
    const int HandOverFrames = 30;

    internal Matrix3x2 ToScreenMatrix => Painter.Flipped(host.ScreenSize / 2, Scale, Scale);

    float Scale => MathF.Min(host.ScreenSize.X / DesignSize.X, host.ScreenSize.Y / DesignSize.Y);

    public Vector2 ToScreen(Vector2 point) => Vector2.Transform(point, ToScreenMatrix);

    public Vector2 FromScreen(Vector2 pixel) => (pixel - host.ScreenSize / 2) / new Vector2(Scale, -Scale);

    /// <summary>The uppermost control at a point of the canvas.</summary>
    public Control? ControlAt(Vector2 point)
    {
        var layers = SortedLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
            if (Hit(layers[i].Object, point) is { } control)
                return control;
        return null;
    }

    internal void Add(CanvasLayer layer) => (layer.InWorld ? worldLayers : screenLayers).Add(layer);

    internal void Remove(CanvasLayer layer) => (layer.InWorld ? worldLayers : screenLayers).Remove(layer);

    /// <summary>The screen's layers from back to front; of equal orders, the newer is in front.</summary>
    internal List<CanvasLayer> SortedLayers()
    {
        for (int i = 1; i < screenLayers.Count; i++)
            for (int j = i; j > 0 && screenLayers[j].Order < screenLayers[j - 1].Order; j--)
                (screenLayers[j], screenLayers[j - 1]) = (screenLayers[j - 1], screenLayers[j]);
        return screenLayers;
    }

    internal void Arrange()
    {
        foreach (var layer in screenLayers)
            layer.Element.Arrange();
        foreach (var layer in worldLayers)
            layer.Element.Arrange();
        FollowFocus();
    }

    /// <summary>
    /// Asks the host for text input while a field has the focus, once a frame, so that a move from one field to the next
    /// never stops it in between. Some input methods lose track of a syllable that is cut off, and then let the next key
    /// through untouched: text input also stays on while the system still holds a syllable of a field that is on screen.
    /// </summary>
    void FollowFocus()
    {
        if (Focus is { IsRunning: false })
            Focus.Blur();
        if (Focus is null && lastFocus is { IsRunning: false } && IsComposing && textInput is { } place)
            HandOver(place);
        lastFocus = Focus ?? (lastFocus is { IsRunning: true } ? lastFocus : null);
        if (Focus is not null || !AwaitsCommit)
            handingOver = 0;
        else if (handingOver > 0)
            handingOver--;
        var wanted = Focus?.CaretOnScreen ?? (IsComposing ? lastFocus?.CaretOnScreen : null) ?? (handingOver > 0 ? textInput : null);
        if (wanted == textInput)
            return;
        textInput = wanted;
        host.SetTextInput(wanted);
        // Told to stop, the system drops its syllable or commits it: either way the next one is new, and what the field
        // finished tells a late commit apart.
        if (wanted is null)
            (IsComposing, AwaitsCommit, ComposingIn) = (false, false, null);
    }

    /// <summary>
    /// The field of a syllable went away. Stopped mid-syllable, a real input method hands the syllable over only once text
    /// input is on again, and until it has, lets the next key through untouched, as a Latin letter: so text input stops and
    /// starts again at once, and stays on until the commit comes, which the field has already.
    /// </summary>
    void HandOver(Vector2 place)
    {
        host.SetTextInput(null);
        host.SetTextInput(place);
        handingOver = HandOverFrames;
        IsComposing = false;
    }

    static Control? Hit(SceneObject place, Vector2 point)
    {
        // What is closing must not take a second click in its last frame.
        if (!place.IsActive || place.IsDoomed)
            return null;
        bool inside = place is Element element && element.Rect.Contains(element.ToLocal(point));
        if (place is Element { Clips: true } && !inside)
            return null;

        for (int i = place.Children.Count - 1; i >= 0; i--)
            if (place.Children[i].Get<CanvasLayer>() is null && Hit(place.Children[i], point) is { } control)
                return control;
        return inside && place.Get<Control>() is { IsRunning: true } own ? own : null;
    }
}
