/*
 * Sends a new nickname once it has passed the shared checks and the player holds enough rubies.
 * The form and the checks come from PopupNameBase.
 */
namespace Tavrin.Game;

/// <summary>Changes the nickname for rubies.</summary>
public sealed class PopupChangeName : PopupNameBase
{
    const int NewLengthText = 1028;

    /// <summary>
    /// The base hides the mark for a free name on ResetName, and this adds the emptying of the
    /// field.
    /// </summary>
    public override void ElementUpdateEvent(UIElementEvent e)
    {
        base.ElementUpdateEvent(e);
        if (e.type == UIEventType.ResetName)
            m_inputField.Text = "";
    }

    public override void OnOk()
    {
        if (!IsAcceptable(wrongLength: () => Global.uiManager.ShowOkPopup(NewLengthText)))
            return;
        if (GameDataManager.instance.GetRuby() < ConstantValue.ChangeNameRuby)
            Global.uiManager.ShowLackResources(ItemType.Ruby);
        else
            Global.clientNetwork.RequestNicknameChange(m_inputField.Text);
    }

    [Template("Prefabs/Popup/PopupChangeName")]
    internal Element Build() => Form(title: 5531, question: 5535, PaidButton(5531));
}
