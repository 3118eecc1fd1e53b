namespace Tavrin.Game;

/// <summary>A question; the request's subtype says what confirming it does. See <see cref="UIManager.Ask"/>.</summary>
public sealed class PopupOkCancel : PopupBase
{
    Label m_text = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_text.Text = initData.stringValue;
    }

    public void OnOk()
    {
        Confirm();
        OnClose();
    }

    public override void OnCancel()
    {
        OnClose();
    }

    void Confirm()
    {
        switch (m_popupInitData.popupSubType)
        {
            case PopupSubType.LackGold or PopupSubType.LackRuby:
                Global.uiManager.PushPopup(PopupType.Shop, (int)m_popupInitData.popupSubType);
                break;
            case PopupSubType.Skip:
                GameManager.instance.SetTutorialControl(false);
                Global.sceneManager.ChangeScene(SceneType.Lobby);
                break;
            case PopupSubType.ExitGame:
                Global.instance.QuitApplication();
                break;
        }
    }

    [Template("Prefabs/Popup/PopupOkCancel")]
    internal Element Build() => Kit.Dialog(title: 5005, onClose: null,
        Kit.Paragraph(out m_text, Lettering.Heading.Ink).Hugging().Inset(0, 28),
        Kit.Divider(),
        Kit.Buttons(Kit.Button(5001, OnCancel, Tone.Danger), Kit.Button(5000, OnOk)));
}
