/*
 * Builds the row of a player who is not a friend yet, with buttons chosen by the tab given to the
 * constructor.
 */
namespace Tavrin.Game;

public sealed partial class PopupFriendRequestCellView
{
    public override Element Build() => Kit.Plate([Avatar(size: 112), Nickname(Lettering.Heading), .. Buttons()]).Inset(0, 4);

    /// <summary>
    /// Add has no case of its own and takes the default, a single button that sends a request.
    /// </summary>
    Element[] Buttons() => tab switch
    {
        PopupFriend.TabType.Accept =>
            [Button(6171, OnAcceptCancel, Tone.Danger, "close"), Button(6170, OnAccept, Tone.Confirm, "check")],
        PopupFriend.TabType.Request => [Button(5001, OnRequestCancel, Tone.Danger, "close")],
        _ => [Button(6175, OnRequestAdd, Tone.Secondary, "plus")],
    };

    static Element Button(Caption caption, Action onClick, Tone tone, string icon) =>
        Kit.Button(caption, onClick, tone, $"Sprites/Icons/{icon}", Lettering.Label).Sized(230, 96);
}
