namespace Tavrin.Game;

/// <summary>Types a text into its object's label, one character at a time.</summary>
public sealed class TextTyper : Component
{
    public float m_printDelaySetting = 0.01f;

    string m_originalText = "";
    Routine? m_typing;

    public event Action? OnCompleted;
    public event Action<string>? CharacterPrinted;

    public bool IsTyping => m_typing is { IsRunning: true };

    Label TextComponent => Object.Get<Label>()!;

    /// <param name="onComplete">Replaces the handlers of <see cref="OnCompleted"/> when given.</param>
    /// <param name="parent">Nothing is typed while this object is inactive.</param>
    public void TypeText(string text, Action? onComplete = null, float printDelay = 0, SceneObject? parent = null)
    {
        m_originalText = text;
        m_typing?.Stop();
        OnCompleted = onComplete ?? OnCompleted;
        if (Object.IsActive && parent is not { IsActive: false })
            m_typing = Run(Type(text, printDelay > 0 ? printDelay : m_printDelaySetting));
    }

    public void Skip()
    {
        m_typing?.Stop();
        (TextComponent.Text, TextComponent.VisibleCharacters) = (m_originalText, int.MaxValue);
        OnCompleted?.Invoke();
    }

    public bool IsSkippable() => IsTyping;

    public void RemoveAllPrintCompleted() => OnCompleted = null;

    IEnumerator<Wait> Type(string text, float delay)
    {
        TextComponent.Text = text;
        for (int count = 1; count <= text.Length; count++)
        {
            TextComponent.VisibleCharacters = count;
            Announce(text[count - 1]);
            AudioSystem.PlayDialogue();
            yield return Wait.Seconds(delay);
        }
        m_typing = null;
        OnCompleted?.Invoke();
    }

    // A failing handler must not leave the line half typed.
    void Announce(char character)
    {
        try
        {
            CharacterPrinted?.Invoke(character.ToString());
        }
        catch (Exception failure)
        {
            Log.Error("A handler of a typed character failed.", failure);
        }
    }
}
