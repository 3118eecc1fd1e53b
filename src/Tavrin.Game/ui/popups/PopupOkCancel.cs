/*
 * Asks a question with two answers and acts on the request's subtype. The confirm button runs
 * OnOk, which carries out the matching action through Confirm and then closes the popup. The other
 * button runs OnCancel, which just closes, save that declining to skip the tutorial is also
 * reported.
 */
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
        // Runs while the popup is still open, so the request's data is read before OnClose can
        // touch it.
        Confirm();
        OnClose();
    }

    public override void OnCancel()
    {
        if (m_popupInitData.popupSubType == PopupSubType.Skip)
            Global.clientNetwork.RequestAnalysis("Tutorial_Skip_Cancel");
        OnClose();
    }

    void Confirm()
    {
        var network = Global.clientNetwork;
        // Used by the friend subtypes and GuildExile, so whoever asks those questions must put the
        // nickname in stringValue2.
        string nickname = m_popupInitData.stringValue2;
        // A subtype without a case does nothing here and the popup simply closes, so a new kind of
        // question needs a case of its own.
        switch (m_popupInitData.popupSubType)
        {
            case PopupSubType.LackGold:
                GoShopping(PopupShopType.Gold);
                break;
            case PopupSubType.LackRuby:
                GoShopping(PopupShopType.Ruby);
                break;
            case PopupSubType.DelFriend:
                network.RequestFriendCutOff(nickname);
                break;
            case PopupSubType.GuildWithdraw:
                network.RequestGuildWithdraw();
                break;
            case PopupSubType.GuildDestroy:
                network.RequestGuildDestroy();
                break;
            case PopupSubType.GuildExile:
                network.RequestGuildBanish(nickname);
                break;
            case PopupSubType.RequestFriend:
                network.RequestFriendRequest(nickname);
                break;
            case PopupSubType.BattleFriend:
                network.RequestPvpStart(PvpStartType.FriendInvite, nickname);
                break;
            case PopupSubType.Skip:
                GameManager.instance.SetTutorialControl(false);
                Global.sceneManager.ChangeScene(SceneType.Lobby);
                network.RequestAnalysis("Tutorial_Skip_Ok");
                break;
            case PopupSubType.ExitGame:
                Global.instance.QuitApplication();
                break;
        }
    }

    static void GoShopping(PopupShopType section)
    {
        // A shop that is already open changes tab instead of being pushed a second time. The same
        // number goes to SelectTab or into the new request, so both must understand
        // PopupShopType's values.
        if (Global.uiManager.FindPopup(PopupType.Shop) is PopupShop shop)
            shop.SelectTab((int)section);
        else
            Global.uiManager.PushPopup(PopupType.Shop, (int)section);
    }

    [Template("Prefabs/Popup/PopupOkCancel")]
    internal Element Build() => Kit.Dialog(title: 5005, onClose: null,
        Kit.Paragraph(out m_text, Lettering.Heading.Ink).Hugging().Inset(0, 28),
        Kit.Divider(),
        Kit.Buttons(Kit.Button(5001, OnCancel, Tone.Danger), Kit.Button(5000, OnOk)));
}
