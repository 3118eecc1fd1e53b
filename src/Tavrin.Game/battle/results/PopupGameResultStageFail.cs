/*
 * Tells the player why a stage or a hunt was lost and offers another try. RefreshPopup sets the
 * picture, reason and tip for the kind of battle and shows one of two retry buttons. Both call
 * OnRetry, which checks CanRetry again before it reloads the game scene. Leaving for the game or
 * the lobby goes through LeaveFor.
 */
namespace Tavrin.Game;

/// <summary>A lost stage: try it again, which on the hunting ground takes an entry to be left, or go back to the lobby.</summary>
public sealed class PopupGameResultStageFail : PopupBase
{
    Element m_btnRetry = null!;
    UIToggleButton m_btnRetryCount = null!;
    Label m_textCount = null!, m_textReason = null!, m_textTip = null!;
    Image m_imageCause = null!;

    static GameManager Battle => GameManager.instance;
    static GameDataManager Data => GameDataManager.instance;
    /// <summary>
    /// Entries count only on the hunting ground: there 0 left means no retry, while an ordinary
    /// stage can be repeated whatever the count.
    /// </summary>
    static bool CanRetry => !Battle.IsStageHuntingGround() || Data.m_stageRemainCount > 0;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        // Picks between the normal and the disabled face of the hunt's button. The press still
        // arrives at OnRetry either way, which is why that method asks CanRetry itself.
        m_btnRetryCount.SetOn(CanRetry);
        RefreshPopup();
    }

    public override void RefreshPopup()
    {
        bool isHunt = Battle.IsStageHuntingGround();
        // The two buttons exclude each other: a stage gets the plain one, a hunt the one with the
        // badge of entries left, such as 2/5.
        m_btnRetry.SetActive(!isHunt);
        m_btnRetryCount.SetActive(isHunt);
        m_textCount.Text = $"{Data.m_stageRemainCount}/{Data.m_stageMaxCount}";
        m_imageCause.Show(isHunt ? Battle.GetMonsterTemplate()?.icon : "Sprites/Icons/target");
        m_textReason.Text = Texts.Get(isHunt ? ResultText.Defeated : ResultText.OutOfArrows);
        m_textTip.Text = Texts.Get(isHunt ? ResultText.HuntTip : ResultText.RangeTip);
    }

    /// <summary>Without entries left it only closes, and the pause button still leads out of the finished battle.</summary>
    public void OnRetry()
    {
        if (CanRetry)
            LeaveFor(SceneType.Game);
        else
            OnClose();
    }

    public void OnLobby() => LeaveFor(SceneType.Lobby);

    [Template("Prefabs/Popup/PopupGameResultStageFail")]
    internal Element Build() => Kit.Popup(
        ResultKit.Solo(GameResult.Lose, ResultText.Failed, ResultKit.Board(
            Kit.Group(Kit.Glow(Palette.RedLight, 380), Kit.Portrait(out m_imageCause, 240).Bobbing(5)).Wide(280),
            Kit.Column(Kit.Gap,
                Kit.Text(out m_textReason, Lettering.Title.Bad),
                Kit.Well(Kit.Row(Kit.Gap,
                    Kit.Icon("Sprites/Icons/info", 72),
                    Kit.Paragraph(out m_textTip, Lettering.Label.Ink)).Inset(12, 0)).Tall(190)))),
        ResultKit.Choices(
            ResultKit.LobbyButton(OnLobby),
            Kit.Button(ResultText.Retry, OnRetry, icon: "Sprites/Icons/retry").Wide(380).As(out m_btnRetry),
            Kit.Toggle(out m_btnRetryCount, Kit.Face(Tone.Primary, ResultText.Retry), Kit.Face(Tone.Disabled, ResultText.Retry))
                .Calling(OnRetry).Wide(380)
                .With(Kit.CountBadge(out m_textCount).Sized(96, 52).Pin(Anchors.TopRight, -12, -18))));

    /// <summary>
    /// Closing the popup does not change the scene by itself here, unlike in PopupGameResultStage,
    /// so both steps are needed.
    /// </summary>
    void LeaveFor(SceneType scene)
    {
        OnClose();
        Global.sceneManager.ChangeScene(scene);
    }
}
