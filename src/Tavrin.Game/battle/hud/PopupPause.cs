namespace Tavrin.Game;

/// <summary>Continue or give up. The battle runs on underneath.</summary>
public sealed class PopupPause : PopupBase
{
    const int OnlineText = 129, ArcheryFieldText = 6001, HuntingGroundText = 6002;

    Label m_textInfo = null!;

    static GameManager Battle => GameManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    public override void RefreshPopup() => m_textInfo.Text = Texts.Get(
        Battle.IsOnlineBattle() ? OnlineText
        : Battle.IsStageArcheryField() ? ArcheryFieldText
        : Battle.IsStageHuntingGround() ? HuntingGroundText
        : BattleText.LeaveBattle);

    public void OnContinue() => OnClose();

    /// <summary>Only a duel that is still being fought concerns the server, whose answer then closes this popup.</summary>
    public void OnGiveUp()
    {
        if (Battle.IsOnlineBattle() && !Battle.IsGameOver())
        {
            Global.sceneManager.GetGameScene()?.AddGiveUpText();
            Global.clientNetwork.RequestPvpGiveUp();
            Global.instance.Vibration(VibrationType.GiveUp);
            return;
        }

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
        Kit.Buttons(Kit.Button(BattleText.GiveUp, OnGiveUp, Tone.Danger), Kit.Button(BattleText.Continue, OnContinue)));
}
