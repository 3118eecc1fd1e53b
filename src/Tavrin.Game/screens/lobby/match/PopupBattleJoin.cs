/*
 * Shows who invites the player and accepts with a FriendAccept request, taking the name and the ID
 * from m_popupInitData.
 */
namespace Tavrin.Game;

/// <summary>An invitation to a duel. The request carries the inviter's player id and nickname.</summary>
public sealed class PopupBattleJoin : PopupBase
{
    const int InvitationText = 215;

    Label m_text = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    public override void RefreshPopup() => m_text.Text = Texts.Format(InvitationText, m_popupInitData.stringValue);

    /// <summary>
    /// The popup data holds the ID as an int, so it is cast back to uint for the request.
    /// </summary>
    public void OnJoin() =>
        Global.clientNetwork.RequestPvpStart(PvpStartType.FriendAccept, inviterPlayerID: (uint)m_popupInitData.intValue);

    /// <summary>
    /// The dialog gets no close action, so declining goes through the first button.
    /// </summary>
    [Template("Prefabs/Popup/PopupBattleJoin")]
    internal Element Build() => Kit.Dialog(title: 5561, onClose: null,
        Kit.Emblem("Sprites/Icons/swords"),
        Kit.Paragraph(out m_text, Lettering.Heading.Player.Ink).Hugging(),
        Kit.Divider(),
        Kit.Buttons(Kit.Button(5563, OnClose, Tone.Danger), Kit.Button(5562, OnJoin, Tone.Confirm)));
}
