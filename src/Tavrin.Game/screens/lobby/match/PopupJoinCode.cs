/*
 * Reads a room code and sends it with a CodeAccept request, from the button or the input's submit.
 */
using System.Globalization;

namespace Tavrin.Game;

/// <summary>Joins a friend's room by its code.</summary>
public sealed class PopupJoinCode : PopupBase
{
    const int BadCodeText = 124;

    InputField m_inputField = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_inputField.Focus();
    }

    public void OnJoin()
    {
        // Codes from 1 to 65535 pass. Empty text, letters and 70000 fail the parse, and 0 is
        // refused by the second test; all of these bring the message.
        if (ushort.TryParse(m_inputField.Text, CultureInfo.InvariantCulture, out ushort code) && code != 0)
            Global.clientNetwork.RequestPvpStart(PvpStartType.CodeAccept, code: code);
        else
            Global.uiManager.ShowOkPopup(BadCodeText);
    }

    [Template("Prefabs/Popup/PopupJoinCode")]
    internal Element Build() => Kit.Dialog(title: 5555, OnClose,
        Kit.Emblem("Sprites/Icons/code"),
        Kit.Text(5556, Lettering.Label.Ink),
        Kit.Input(out m_inputField, placeholder: 5557, onSubmit: OnJoin).Wide(460),
        Kit.Button(5558, OnJoin));
}
