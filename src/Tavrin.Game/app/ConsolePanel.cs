/*
 * Lets a developer type commands and read their output over the running game. Build makes the
 * elements and fills the fields, the backquote key leads to Toggle by way of OnUpdate or the
 * input's text, and OnSubmit runs the line through App.Console.
 */
namespace Tavrin.Game;

/// <summary>The developer console's drop-down, on the backquote key.</summary>
public sealed class ConsolePanel : Component
{
    public const string Template = "Prefabs/Console";

    const int LinesKept = 4;

    readonly Queue<string> m_lines = new();
    Element m_panel = null!;
    Label m_output = null!;
    InputField m_input = null!;

    protected override void OnCreate() => m_input.Changed += CloseOnBackquote;

    // On release, or the key's own character would be the first one typed.
    protected override void OnUpdate()
    {
        if (Keyboard.WasReleased(Key.Backquote))
            Toggle();
    }

    /// <summary>
    /// Toggle empties the input; should that raise Changed again, the empty text holds no backquote
    /// and nothing more happens.
    /// </summary>
    void CloseOnBackquote(string text)
    {
        if (text.Contains('`'))
            Toggle();
    }

    void Toggle()
    {
        m_input.Text = "";
        m_panel.SetActive(!m_panel.IsActiveSelf);
        if (m_panel.IsActive)
            m_input.Focus();
    }

    void OnSubmit()
    {
        // A command and its output form one entry, however many lines it has. TrimEnd drops the
        // line break left by a command without output.
        m_lines.Enqueue($"> {m_input.Text}\n{App.Console.Run(m_input.Text)}".TrimEnd());
        if (m_lines.Count > LinesKept)
            m_lines.Dequeue();
        m_output.Text = string.Join('\n', m_lines);
        m_input.Text = "";
    }

    [Template(Template)]
    internal Element Build() => Kit.Screen(ScreenOrder.Console,
        Kit.Shade().Tall(460).Pin(Anchors.Top).Hidden().As(out m_panel).With(
            Kit.Column(12,
                Kit.Paragraph("", Lettering.Body.Player.Cream).Aligned(Anchors.BottomLeft).As(out m_output),
                Kit.Input(out m_input, placeholder: 5016, OnSubmit)).Inset(Kit.Margin)));
}
