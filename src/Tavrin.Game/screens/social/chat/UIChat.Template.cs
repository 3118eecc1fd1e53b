/*
 * Builds the chat view in a compact and a large size from the same parts: panes, a list of lines
 * and a composer. Which size is used depends on isCompact, and a friend list, if there is one,
 * gets a pane of its own.
 */
namespace Tavrin.Game;

public sealed partial class UIChat
{
    public Element Build() => isCompact
        ? Kit.Column(6,
            Panes(Kit.DarkWell, friendsWidth: 240, Lines(rowHeight: 36, Kit.Paragraph(5525, Lettering.Body.Cream).Faded(0.6f))),
            Composer(height: 60, buttonWidth: 116, Lettering.Body)).Inset(-4, 0)
        : Kit.Column(16,
            Panes(Kit.Well, friendsWidth: 440, Lines(rowHeight: 100, Kit.Empty("Sprites/Icons/chat", 5525))),
            Composer(height: 88, buttonWidth: 220, Lettering.Heading));

    /// <summary>
    /// The well comes as a function because it is called once for each pane; without friends the
    /// first place is null.
    /// </summary>
    Element Panes(Func<IEnumerable<Element?>, Element> well, float friendsWidth, Element lines) =>
        Kit.Row(6, m_friendList is null ? null : well([Kit.View(m_friendList)]).Wide(friendsWidth), well([lines]));

    Element Lines(float rowHeight, Element empty) =>
        Kit.List(out m_list, () => new UIChatCellView(isCompact), rowHeight, empty: empty);

    /// <summary>
    /// The input field takes at most TextLimits.LongestChatLine.
    /// </summary>
    Element Composer(float height, float buttonWidth, TextStyle lettering) => Kit.Row(10,
        Kit.Input(out m_inputField, placeholder: 5522, OnSubmit, TextLimits.LongestChatLine).Tall(height - 4),
        Kit.Button(5523, OnSendChat, Tone.Secondary, lettering: lettering).Sized(buttonWidth, height)).Tall(height);
}
