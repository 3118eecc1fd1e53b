/*
 * Sends the typed code to the server, from the button and from the input's submit alike, since
 * both call OnRegister.
 */
namespace Tavrin.Game;

/// <summary>Trades a coupon code for rubies.</summary>
public sealed class PopupCoupon : PopupBase
{
    const int EmptyText = 69;

    InputField m_inputField = null!;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_inputField.Focus();
    }

    /// <summary>
    /// Only an empty field is refused here, with a notice; any other text goes out as typed.
    /// </summary>
    public void OnRegister()
    {
        if (m_inputField.Text == "")
            Global.uiManager.AddSimpleNotice(EmptyText);
        else
            Global.clientNetwork.RequestCoupon(m_inputField.Text);
    }

    public void RestInput() => m_inputField.Text = "";

    [Template("Prefabs/Popup/PopupCoupon")]
    internal Element Build() => Kit.Dialog(title: 5109, OnClose,
        Kit.Emblem("Sprites/Icons/coupon"),
        Kit.Text(5538, Lettering.Label.Ink),
        Kit.Input(out m_inputField, placeholder: 5536, onSubmit: OnRegister),
        Kit.Button(5537, OnRegister));
}
