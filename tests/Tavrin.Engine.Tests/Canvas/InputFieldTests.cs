namespace Tavrin.Engine.Tests.Canvas;

public sealed class InputFieldTests : Stage
{
    static readonly Vector2 Below = new(0, -200);

    readonly InputField field = new(Style) { Limit = 8 };

    public InputFieldTests()
    {
        field.Submitted += Calls.Add;
        Show(new Element().Sized(600, 60).With(field));
        Stroke(Vector2.Zero);
    }

    [Fact]
    public void Editing_keeps_to_whole_characters_and_to_the_limit()
    {
        Type("a😀c");
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("ac", field.Text);

        Press(Key.Shift, Key.Home);
        Press(Key.Control, Key.X);
        Assert.Equal(("c", "a"), (field.Text, Host.Clipboard));

        Host.Clipboard = "12\n3456😀";
        Press(Key.Control, Key.V);
        Assert.Equal("123456c", field.Text);

        Stroke(new(-299, 0), new(299, 0));
        Type("new");
        Assert.Equal("new", field.Text);
    }

    // The orders in which systems report an Enter that ends a syllable: before its commit, after it, or in a later frame.
    public static TheoryData<string, Action<InputQueue>[]> EntersThatEndASyllable => new()
    {
        { "commit, then Enter", [q => q.Compose(""), q => q.Type("글"), q => q.KeyDown(Key.Enter)] },
        { "Enter, then commit", [q => q.KeyDown(Key.Enter), q => q.Compose(""), q => q.Type("글")] },
        { "Enter, and the commit a frame later", [q => q.KeyDown(Key.Enter), null!, q => q.Type("글")] },
    };

    [Theory]
    [MemberData(nameof(EntersThatEndASyllable))]
    public void One_Enter_commits_the_syllable_and_submits_the_whole_text(string order, Action<InputQueue>[] events)
    {
        Type("한");
        World.Input.Compose("글");
        Frames();
        foreach (var post in events)
        {
            if (post is null)
            {
                Frames();
                Assert.Empty(Calls);
            }
            else
            {
                post(World.Input);
            }
        }
        Frames();
        Assert.True(Calls is ["한글"], order);

        // The Enter was the IME's alone when the player goes on composing.
        World.Input.Compose("요");
        World.Input.KeyDown(Key.Enter);
        World.Input.Compose("용");
        World.Input.Type("용");
        Frames();
        Assert.Equal(("한글용", 1), (field.Text, Calls.Count));
    }

    // Control ends the syllable for some systems, which then drop its commit; others commit it later, or before the V.
    public static TheoryData<string, Action<InputQueue>[]> PastesDuringASyllable => new()
    {
        { "ended by Control, commit dropped", [q => q.Compose(""), q => q.KeyDown(Key.Control), null!, q => q.KeyDown(Key.V)] },
        { "pasted, then committed", [q => q.KeyDown(Key.Control), q => q.KeyDown(Key.V), null!, q => q.Compose(""), q => q.Type("한")] },
        { "committed, then pasted", [q => q.Compose(""), q => q.Type("한"), q => q.KeyDown(Key.Control), q => q.KeyDown(Key.V)] },
    };

    [Theory]
    [MemberData(nameof(PastesDuringASyllable))]
    public void Paste_commits_the_syllable_being_composed_first(string order, Action<InputQueue>[] events)
    {
        field.Limit = 20;
        Host.Clipboard = "궁수";
        Type("바람개비");
        World.Input.Compose("하");
        Frames();
        World.Input.Compose("한");
        Frames();
        foreach (var post in events)
        {
            if (post is null)
                Frames();
            else
                post(World.Input);
        }
        World.Input.KeyUp(Key.V);
        World.Input.KeyUp(Key.Control);
        Frames();
        Assert.True(field.Text == "바람개비한궁수", $"{order}: {field.Text}");
    }

    // Some systems pass a shortcut's letter mid-syllable ahead of its Control, with the syllable's commit between, or dropped.
    public static TheoryData<string, Action<InputQueue>[]> SelectionsOfAll => new()
    {
        { "Control, then A", [q => q.Compose(""), q => q.Type("다"), q => q.KeyDown(Key.Control), q => q.KeyDown(Key.A)] },
        { "A, the commit, then Control", [q => q.KeyDown(Key.A), q => q.Compose(""), q => q.Type("다"), q => q.KeyDown(Key.Control)] },
        { "A, then Control, commit dropped", [q => q.KeyDown(Key.A), q => q.Compose(""), q => q.KeyDown(Key.Control)] },
    };

    [Theory]
    [MemberData(nameof(SelectionsOfAll))]
    public void Control_A_selects_the_whole_text_with_its_last_syllable(string order, Action<InputQueue>[] events)
    {
        // In the syllable, and back in the field after leaving it mid-syllable, which the system goes on holding.
        foreach (bool leftAndBack in new[] { false, true })
        {
            Type("반갑습니");
            World.Input.Compose("다");
            Frames();
            if (leftAndBack)
            {
                Stroke(new Vector2(0, 400));
                Stroke(Vector2.Zero);
            }
            foreach (var post in events)
                post(World.Input);
            Frames();
            World.Input.KeyUp(Key.Control);
            World.Input.KeyUp(Key.A);
            Frames();
            Assert.True(field.Text == "반갑습니다", $"{order}, {leftAndBack}: {field.Text}");
            Press(Key.Backspace);
            Assert.True(field.Text == "", $"{order}, {leftAndBack}: {field.Text}");
        }

        // A letter that the system lets through on its own, with no Control after it, selects nothing.
        Type("바");
        World.Input.Compose("다");
        World.Input.KeyDown(Key.A);
        Frames();
        Press(Key.Control);
        World.Input.Compose("");
        World.Input.Type("다");
        Press(Key.Backspace);
        Assert.True(field.Text == "바", $"{order}: {field.Text}");
    }

    // What systems send of a syllable left behind: its commit at once, before or after its end, or only with the next key.
    public static TheoryData<string, Action<InputQueue, string>> CommitsAfterLeaving => new()
    {
        { "commit", (q, syllable) => q.Type(syllable) },
        { "end, then commit", (q, syllable) => { q.Compose(""); q.Type(syllable); } },
        { "commit, then end", (q, syllable) => { q.Type(syllable); q.Compose(""); } },
        { "commit with the next key", (q, syllable) => { q.Compose(""); q.Type(syllable); q.Compose("ㅁ"); } },
        { "the next key carried on with it", (q, syllable) => { q.Compose(Carried[syllable]); q.Compose(""); q.Type(syllable); } },
    };

    /// <summary>Each syllable with a consonant that the IME may add to it, as ㅎ to 글, when it was not told of a move.</summary>
    static readonly Dictionary<string, string> Carried = new() { ["글"] = "긇", ["갈"] = "갊" };

    [Theory]
    [MemberData(nameof(CommitsAfterLeaving))]
    public void A_syllable_goes_into_the_field_in_which_it_began_and_no_other(string order, Action<InputQueue, string> commit)
    {
        var other = new InputField(Style);
        Show(new Element().Sized(600, 60).With(other).Set(e => e.Offset = Below));

        World.Input.Compose("글");
        Frames();
        Stroke(Below);
        commit(World.Input, "글");
        Frames();
        Assert.True((field.Text, other.Text) == ("글", ""), order);

        // Left for nothing, and come back to.
        World.Input.Type("바");
        World.Input.Compose("갈");
        Frames();
        Stroke(new Vector2(0, 400));
        Stroke(Below);
        commit(World.Input, "갈");
        Frames();
        Assert.True((field.Text, other.Text) == ("글", "바갈"), order);
    }

    [Fact]
    public void Text_input_is_asked_for_exactly_while_a_field_has_the_focus()
    {
        var other = new InputField(Style);
        var holder = new Element().Sized(600, 60).With(other).Set(e => e.Offset = Below);
        Show(holder);
        Assert.True(Host.IsTyping);

        // From field to field it stays on, and past a field left in a syllable until the system lets go of the syllable.
        World.Input.Compose("한");
        Frames();
        Stroke(Below);
        Stroke(new Vector2(0, 400));
        Assert.Equal((true, 0), (Host.IsTyping, Host.TextInputStops));
        World.Input.Compose("");
        World.Input.Type("한");
        Frames();
        Assert.Equal((false, 1), (Host.IsTyping, Host.TextInputStops));

        // A field that goes away mid-syllable stops text input and starts it again at once, for the system to hand the syllable
        // over, which the field has already; text input then stops, and the next field gets the next key whole.
        other.Focus();
        World.Input.Compose("글");
        Frames();
        holder.SetActive(false);
        Frames();
        Assert.Equal((true, 2, null), (Host.IsTyping, Host.TextInputStops, World.Canvas.Focus));
        World.Input.Compose("");
        World.Input.Type("글");
        Frames();
        Assert.Equal((false, 3), (Host.IsTyping, Host.TextInputStops));
        field.Focus();
        World.Input.Compose("ㅂ");
        World.Input.Compose("바");
        World.Input.Type("바");
        Frames();
        Assert.Equal(("한바", "글"), (field.Text, other.Text));

        // A system that never hands it over is not waited for long.
        field.Focus();
        World.Input.Compose("다");
        Frames();
        field.Object.SetActive(false);
        Frames(60);
        Assert.Equal((false, 5), (Host.IsTyping, Host.TextInputStops));
    }

    [Fact]
    public void Keys_typed_into_the_field_reach_nothing_else_not_even_the_Escape_that_leaves_it()
    {
        Press(Key.W);
        Assert.False(Keyboard.WasPressed(Key.W));
        Press(Key.Escape);
        Assert.False(Keyboard.WasReleased(Key.Escape) || Host.IsTyping);

        Press(Key.Escape);
        Assert.True(Keyboard.WasReleased(Key.Escape));
    }

    void Type(string text)
    {
        World.Input.Type(text);
        Frames();
    }
}
