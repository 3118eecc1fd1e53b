namespace Tavrin.Game;

/// <summary>
/// Opens a box and shows what the server drew from it. The request says where it came from; see <see cref="BoxLook"/>.
/// </summary>
public sealed partial class PopupGacha : PopupBase
{
    readonly GachaSlot[] m_slots = [new(), new(), new()];
    Element m_particle1 = null!;
    Image m_imageBoxClose = null!, m_lmageBoxOpen = null!;
    bool m_isEnd;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        var box = BoxLook.Of(initData) ?? BoxLook.Free;
        m_imageBoxClose.Show(box.Closed);
        m_lmageBoxOpen.Show(box.Open);
        HideParticle1();
        RefreshPopup();
        Run(CoOpen());
    }

    public override void RefreshPopup()
    {
        foreach (var (index, slot) in m_slots.Index())
            slot.Show(GameDataManager.instance.m_listGacha.ElementAtOrDefault(index));
    }

    public void ShowParticle1() => m_particle1.SetActive(true);

    public void HideParticle1() => m_particle1.SetActive(false);

    public void OnClick()
    {
        if (m_isEnd)
            OnClose();
    }

    // However it is closed, the back key too: beneath a monster's box lies a result whose reward is already claimed.
    protected internal override void OnClosed()
    {
        if (m_popupInitData.popupSubType != PopupSubType.MonsterGacha)
            return;
        Global.uiManager.PopPopup(PopupType.GameResultStage);
        Global.sceneManager.ChangeScene(SceneType.Lobby);
        Global.uiManager.ClearReservedPopups();
        Global.uiManager.ReservePopupData(new() { popupType = PopupType.Stage });
    }

    static void OnFall() => AudioSystem.PlayLand();

    void OnOpen()
    {
        m_imageBoxClose.SetActive(false);
        m_lmageBoxOpen.SetActive(true);
        ShowParticle1();
        AudioSystem.PlayGacha();
    }

    void OnEndOpen()
    {
        m_isEnd = true;
        m_hint.SetActive(true);
    }
}
