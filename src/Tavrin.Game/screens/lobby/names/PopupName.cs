namespace Tavrin.Game;

/// <summary>Asks a player for a nickname. Only the first is free.</summary>
public sealed class PopupName : PopupNameBase
{
    public override void OnOk()
    {
        if (IsAcceptable(wrongLength: () => Global.uiManager.ShowOkPopup(NameRules.LengthText)))
            Global.clientNetwork.RequestNicknameChange(m_inputField.Text);
    }

    [Template("Prefabs/Popup/PopupName")]
    internal Element Build() => Form(title: 5530, question: 5534,
        GameDataManager.instance.GetNickname() == "" ? Kit.Button(5000, OnOk) : PaidButton(5000));
}
