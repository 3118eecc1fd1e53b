/*
 * Asks for a nickname and sends it with a FriendInvite request. The button and the input's submit
 * both run OnInvite.
 */
namespace Tavrin.Game;

/// <summary>Invites a player to a duel by nickname.</summary>
public sealed class PopupBattleInvite : PopupBase
{
    const int EmptyText = 58;

    InputField m_inputField = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_inputField.Focus();
    }

    public void OnInvite()
    {
        // Only an empty string is stopped here, with a message; other text goes to the server as
        // it was typed.
        if (m_inputField.Text == "")
            Global.uiManager.ShowOkPopup(EmptyText);
        else
            Global.clientNetwork.RequestPvpStart(PvpStartType.FriendInvite, m_inputField.Text);
    }

    [Template("Prefabs/Popup/PopupBattleInvite")]
    internal Element Build() => Kit.Dialog(title: 5559, OnClose,
        Kit.Emblem("Sprites/Icons/friends"),
        Kit.Text(5560, Lettering.Label.Ink),
        Kit.Input(out m_inputField, placeholder: 5532, onSubmit: OnInvite, TextLimits.LongestName).Wide(560),
        Kit.Button(5514, OnInvite));
}
