/*
 * Shows what a cleared stage or a finished hunt has earned and asks the server to book it. Init
 * stores the star count and plays the matching animation, and RefreshPopup chooses between the
 * stage and the hunt view and between claiming and a plain OK. The claim buttons go through Claim,
 * which may hold the request back, while OK sends it directly. Closing leads to the lobby, with
 * the stage popups reserved.
 */
namespace Tavrin.Game;

/// <summary>A cleared stage or a finished hunt, and the claim of its reward. The request's int value is the stars.</summary>
public sealed partial class PopupGameResultStage : PopupBase
{
    /// <summary>
    /// Text ids. With the golden pass each button moves up one step: the plain claim takes 147 in
    /// place of 146, and the advert claim 157 in place of 147.
    /// </summary>
    const int ClaimText = 146, ClaimDoubleText = 147, ClaimTripleText = 157, HuntedText = 152;

    readonly Element[] m_stars = new Element[Target.MostStars];
    Element m_star = null!, m_trophy = null!, m_rewards = null!, m_rewardItem2 = null!, m_textClaimed = null!;
    Element m_btnClaim = null!, m_btnClaimAD = null!, m_btnOk = null!;
    Label m_textMonster = null!, m_textReward = null!, m_textBtnClaim = null!, m_textBtnClaimAD = null!;
    Image m_imageMonster = null!, m_imageRewardIcon2 = null!;
    Animator m_animator = null!;
    int m_starCount;

    static GameManager Battle => GameManager.instance;
    static GameDataManager Data => GameDataManager.instance;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_starCount = initData.intValue;
        // Stars() makes states for 1 to MostStars only, so with any other count, such as 0,
        // nothing is played.
        if (m_starCount is >= 1 and <= Target.MostStars)
            m_animator.Play($"StageStar{m_starCount}");
        RefreshPopup();
        AudioSystem.PlayWin();
    }

    public override void RefreshPopup()
    {
        // A hunt has a reward each time, a stage only while it is not yet cleared.
        bool isHunt = Battle.IsStageHuntingGround(), hasReward = isHunt || !Data.IsClearStage(Battle.GetStage());
        m_star.SetActive(!isHunt);
        m_trophy.SetActive(isHunt);
        m_rewardItem2.SetActive(isHunt);
        m_rewards.SetActive(hasReward);
        m_btnClaim.SetActive(hasReward);
        m_btnClaimAD.SetActive(hasReward);
        m_textClaimed.SetActive(!hasReward);
        m_btnOk.SetActive(!hasReward);
        m_textBtnClaim.Text = Texts.Get(Data.IsGoldenPass() ? ClaimDoubleText : ClaimText);
        m_textBtnClaimAD.Text = Texts.Get(Data.IsGoldenPass() ? ClaimTripleText : ClaimDoubleText);

        if (!isHunt)
            ShowStage();
        else if (Battle.GetMonsterTemplate() is { } monster)
            ShowHunt(monster);
    }

    public void OnClaim() => Claim(isViewAd: false);
    /// <summary>
    /// Pressing the button sends nothing yet. The claim follows from OnEndRewardedVideo, which is
    /// handed over as the callback.
    /// </summary>
    public void OnClaimAD() => AdsManager.instance.ShowRewardedVideo(OnEndRewardedVideo);
    public void OnEndRewardedVideo() => Claim(isViewAd: true);
    public void OnOk() => RequestStageEnd(isViewAd: false);

    public override void OnClose()
    {
        base.OnClose();
        Global.sceneManager.ChangeScene(SceneType.Lobby);
        // The old reservations are cleared first, or the two made next would be lost with them.
        Global.uiManager.ClearReservedPopups();
        Global.uiManager.ReservePopupData(new() { popupType = PopupType.Stage });
        Global.uiManager.ReservePopupData(new() { popupType = PopupType.StageArcheryField });
    }

    void ShowStage()
    {
        foreach (var (index, star) in m_stars.Index())
            star.SetActive(index < m_starCount);
        m_textReward.Text = UtilString.GetNumberCommaString(Battle.GetStageRewardGold());
    }

    void ShowHunt(TemplateMonster monster)
    {
        m_imageMonster.Show(monster.icon);
        m_textMonster.Text = Texts.Format(HuntedText, Texts.Get(monster.text_name));
        m_textReward.Text = UtilString.GetNumberCommaString(monster.reward_gold);
        m_imageRewardIcon2.Show(TemplateManager.instance.FindItemTemplate(monster.item_id)?.icon);
    }

    void Claim(bool isViewAd)
    {
        // A stage claim is sent only if it beats the stored stars: 3 against a stored 2 goes out,
        // 2 against 2 does not. A hunt skips this comparison.
        if (Battle.IsStageHuntingGround() || Data.GetStageStar(Battle.GetStage()) < m_starCount)
            RequestStageEnd(isViewAd);
    }

    // A hunt has no stage row and no stars, and the monster is only sent for a hunt.
    void RequestStageEnd(bool isViewAd) => Global.clientNetwork.RequestStageEnd(
        Battle.GetStageGroupType(), (uint)Battle.GetStageID(), (byte)m_starCount, isViewAd, (uint)Battle.GetMonsterID());
}
