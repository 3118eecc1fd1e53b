namespace Tavrin.Engine.Canvas;

/// <summary>
/// A line of text to type into. It builds its own parts inside its element, which should be clear of any frame.
/// </summary>
public sealed class InputField(TextStyle style) : Control
{
    const float BlinkSeconds = 1;
    const float CaretWidth = 3;
    const float MarkAlpha = 0.25f;

    TextEditor editor = new();
    string composition = "";
    Element line = null!, caret = null!, highlight = null!;
    Label label = null!;
    float lastEdit;

    /// <summary>Enter came while the system still held the syllable, whose commit is to be sent with the rest.</summary>
    bool submitsOnCommit;

    /// <summary>A syllable that the system ended without committing yet, and the frame in which it did.</summary>
    string ended = "";
    long endedIn = -1;

    /// <summary>A shortcut's letter that the system let through mid-syllable, its own or one that it left, ahead of its Control, and the frame of it.</summary>
    Key? letterAhead;
    long letterAheadIn = -1;

    /// <summary>Enter was pressed; a syllable still being composed is committed first and sent with the rest.</summary>
    public event Action<string>? Submitted;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Reset(value);
            composition = "";
            Refresh();
        }
    }

    /// <summary>The most UTF-16 units that the player can enter.</summary>
    public int Limit { get; set; } = 200;

    /// <summary>What shows while it is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public bool IsFocused => Object.World?.Canvas.Focus == this;

    protected internal override bool TakesDrags => true;

    public void Focus()
    {
        if (!IsFocused)
            World.Current.Canvas.Focus?.Blur();
        World.Current.Canvas.Focus = this;
        Refresh();
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        // Leaving mid-syllable keeps what is on screen.
        FinishComposition();
        submitsOnCommit = false;
        World.Current.Canvas.Focus = null;
        Refresh();
    }

    /// <summary>Where the caret is, in pixels from the top left.</summary>
    internal Vector2 CaretOnScreen => Object.World!.Canvas.ToScreen(caret.Position);

    /// <summary>The system's commit: the syllable is done, and an Enter that came before it is carried out now.</summary>
    internal void Type(string text)
    {
        composition = ended = "";
        Edit(() => editor.Insert(text, Limit));
        if (submitsOnCommit)
        {
            submitsOnCommit = false;
            Submitted?.Invoke(Text);
        }
    }

    internal void Compose(string text)
    {
        if (text == "")
            (ended, endedIn) = (composition, Time.Frame);
        else
            submitsOnCommit = false;
        composition = text;
        Edit(() => editor.Insert(text == "" ? editor.Selection : "", Limit));
    }

    internal void Press(Key key, bool shift, bool control)
    {
        // Some systems let a shortcut's letter through mid-syllable, then commit the syllable, and only then pass the Control
        // that came first: both in one frame.
        if (key == Key.Control && letterAhead is { } letter && letterAheadIn == Time.Frame)
            (key, control) = (letter, true);
        letterAhead = null;
        bool isShortcut = key is Key.A or Key.C or Key.V or Key.X;
        if (isShortcut && !control && (composition != "" || Object.World!.Canvas.IsComposing))
            (letterAhead, letterAheadIn) = (key, Time.Frame);

        // A modifier may end a syllable whose commit the system then drops, since it holds no text with Control down.
        if (control && ended != "" && endedIn == Time.Frame)
            Finish(ended);
        if (composition != "")
        {
            // During a composition the keys are the IME's, but for the shortcuts, which take the syllable as it stands.
            if (key == Key.Enter)
                submitsOnCommit = true;
            if (!(control && isShortcut))
                return;
            FinishComposition();
        }

        submitsOnCommit = false;
        if (key == Key.Enter)
            Submitted?.Invoke(Text);
        else if (key == Key.Escape)
            Blur();
        else
            Edit(() => Apply(key, shift, control));
    }

    protected internal override void OnCreate()
    {
        string text = Text;
        editor = new TextEditor();
        Object.Find(nameof(line))?.DestroyNow();
        this.Element.Clipped().With(new Element(nameof(line)).As(out line).Pin(Anchors.Left).With(
            Mark(MarkAlpha).As(out highlight),
            new Element().With(new Label(style) { Align = Anchors.Left }, out label),
            Mark(1).Wide(CaretWidth).As(out caret)));
        Text = text;

        Element Mark(float alpha) =>
            new Element().Tall(style.Size * TextBlock.LineHeight).Pin(Anchors.Left).With(new Solid(style.Color.Faded(alpha)));
    }

    protected internal override void OnDisable() => Blur();

    protected internal override void OnUpdate() =>
        caret.Alpha = IsFocused && (Time.RealNow - lastEdit) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;

    protected internal override void OnPointerDown(Pointer pointer)
    {
        editor.MoveTo(IndexAt(pointer), selecting: false);
        Focus();
    }

    protected internal override void OnDrag(Pointer pointer) => Edit(() => editor.MoveTo(IndexAt(pointer), selecting: true));

    void Apply(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Step(key == Key.Right, shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(key == Key.Delete);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            case Key.C or Key.X when control && editor.Selection != "":
                App.Host.Clipboard = editor.Selection;
                if (key == Key.X)
                    editor.Erase(forward: true);
                break;
            case Key.V when control:
                editor.Insert(App.Host.Clipboard, Limit);
                break;
        }
    }

    void FinishComposition()
    {
        if (composition != "")
            Finish(composition);
    }

    /// <summary>Commits a syllable here and now, and lets the system's own commit of it, if any comes, pass.</summary>
    void Finish(string syllable)
    {
        composition = ended = "";
        Edit(() => editor.Insert(syllable, Limit));
        World.Current.Canvas.FinishedEarly = syllable;
    }

    void Edit(Action change)
    {
        string before = Text;
        change();
        Refresh();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    float WidthOf(int characters) => label.Font.Measure(label.Text.AsSpan(0, characters)) * style.Size;

    int IndexAt(Pointer pointer)
    {
        float x = line.ToLocal(pointer.Position).X - line.Rect.Min.X;
        int index = 0;
        while (index < Text.Length && (WidthOf(index) + WidthOf(editor.After(index))) / 2 < x)
            index = editor.After(index);
        return index;
    }

    void Refresh()
    {
        if (Object?.World is null)
            return;
        label.Text = Text.Insert(editor.Caret, composition);
        Placeholder?.SetActive(label.Text == "");
        lastEdit = Time.RealNow;

        float from = WidthOf(editor.Start), at = WidthOf(editor.Caret + composition.Length);
        line.Width = WidthOf(label.Text.Length) + CaretWidth;
        highlight.Offset = new Vector2(from, 0);
        highlight.Width = IsFocused ? WidthOf(editor.End + composition.Length) - from : 0;
        caret.Offset = new Vector2(at, 0);

        // Scroll no further than needed to keep the caret in sight.
        float room = MathF.Max(0, this.Element.Size.X - CaretWidth);
        float scrolled = Math.Clamp(MathF.Min(-line.Offset.X, line.Width.Value - room), MathF.Max(0, at - room), at);
        line.Offset = new Vector2(IsFocused ? -scrolled : 0, 0);
    }
}
