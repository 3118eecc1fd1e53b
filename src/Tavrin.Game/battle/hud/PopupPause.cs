namespace Tavrin.Game;

/// <summary>Continue or give up. The battle runs on underneath; once it is over, there is only the way out.</summary>
public sealed class PopupPause : PopupBase
{
    const int OnlineText = 129, ArcheryFieldText = 6001, HuntingGroundText = 6002;

    Label m_textInfo = null!;
    Element m_btnGiveUp = null!, m_btnLeave = null!;
    bool m_isOver;

    static GameManager Battle => GameManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        m_isOver = Battle.IsGameOver();
        m_btnGiveUp.SetActive(!m_isOver);
        m_btnLeave.SetActive(m_isOver);
        m_textInfo.Text = Texts.Get(
            m_isOver ? BattleText.BattleOver
            : Battle.IsOnlineBattle() ? OnlineText
            : Battle.IsStageArcheryField() ? ArcheryFieldText
            : Battle.IsStageHuntingGround() ? HuntingGroundText
            : BattleText.LeaveBattle);
    }

    // The battle may end while the popup is open, and its result be closed by the back key.
    public override void UpdatePopup()
    {
        if (m_isOver != Battle.IsGameOver())
            RefreshPopup();
    }

    public void OnContinue() => OnClose();

    /// <summary>
    /// Only a duel that is still being fought concerns the server, whose answer then closes this popup. A local battle or the
    /// tutorial is left at once: the server has no duel of it to end, and its refusal would leave the player no way out.
    /// </summary>
    public void OnGiveUp()
    {
        if (Battle.IsOnlineBattle() && !Battle.IsGameOver())
        {
            Global.sceneManager.GetGameScene()?.AddGiveUpText();
            Global.clientNetwork.RequestPvpGiveUp();
            Global.instance.Vibration(VibrationType.GiveUp);
            return;
        }

        OnLeave();
    }

    public void OnLeave()
    {
        OnClose();
        if (Battle.IsStageMode())
            Global.uiManager.ReservePopupData(new PopupInitData { popupType = PopupType.Stage });
        Global.sceneManager.ChangeScene(Battle.IsLocalBattle() ? SceneType.Title : SceneType.Lobby);
    }

    [Template("Prefabs/Popup/PopupPause")]
    internal Element Build() => Kit.Dialog(BattleText.Menu, onClose: null,
        Kit.Icon("Sprites/Icons/flag_white", 130),
        Kit.Paragraph(out m_textInfo, Lettering.Label.Ink).Hugging(),
        Kit.Divider(),
        Kit.Buttons(
            Kit.Button(BattleText.GiveUp, OnGiveUp, Tone.Danger).As(out m_btnGiveUp),
            Kit.Button(BattleText.Leave, OnLeave).As(out m_btnLeave),
            Kit.Button(BattleText.Continue, OnContinue)));
}
