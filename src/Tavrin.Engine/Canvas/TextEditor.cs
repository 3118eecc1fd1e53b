using System.Globalization;

namespace Tavrin.Engine.Canvas;

/// <summary>One line of text with a caret and a selection, which only ever rest between whole characters.</summary>
sealed class TextEditor
{
    /// <summary>The other end of the selection.</summary>
    int mark;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int Start => Math.Min(Caret, mark);
    public int End => Math.Max(Caret, mark);
    public string Selection => Text[Start..End];

    public void Reset(string text) => (Text, Caret, mark) = (text, text.Length, text.Length);

    public void SelectAll() => (mark, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool selecting) => (Caret, mark) = (index, selecting ? mark : index);

    public void Step(bool forward, bool selecting) =>
        MoveTo(Start < End && !selecting ? (forward ? End : Start) : forward ? After(Caret) : Before(Caret), selecting);

    /// <summary>Replaces the selection by as much of <paramref name="text"/> as the limit leaves room for.</summary>
    public void Insert(string text, int limit)
    {
        text = string.Concat(text.Where(c => !char.IsControl(c)));
        int room = limit - Text.Length + End - Start;
        int length = 0;
        while (length < text.Length && length + StringInfo.GetNextTextElementLength(text, length) is var next && next <= room)
            length = next;

        Text = Text[..Start] + text[..length] + Text[End..];
        MoveTo(Start + length, selecting: false);
    }

    public void Erase(bool forward)
    {
        if (Start == End)
            Step(forward, selecting: true);
        Insert("", int.MaxValue);
    }

    public int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    int Before(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);
}
