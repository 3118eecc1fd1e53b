namespace Tavrin.Engine.Tests.Canvas;

public sealed class InputFieldTests : Stage
{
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

    [Fact]
    public void Enter_during_a_composition_does_not_submit()
    {
        World.Input.Compose("한");
        Press(Key.Enter);
        Assert.Equal("한", field.Object.GetInChildren<Label>()!.Text);
        Assert.Empty(Calls);

        Type("한");
        Press(Key.Enter);
        Assert.Equal(["한"], Calls);

        // The syllable and the Enter that ended it, in one frame, with or without the end of the composition first.
        foreach (bool endsFirst in (bool[])[false, true])
        {
            World.Input.Compose("글");
            Frames();
            if (endsFirst)
                World.Input.Compose("");
            World.Input.Type("글");
            Press(Key.Enter);
            Assert.Single(Calls);
            Press(Key.Enter);
            Assert.Equal(field.Text, Calls[^1]);
            Calls.RemoveAt(1);
        }
        Assert.Equal("한글글", field.Text);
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
