namespace Tavrin.Game;

/// <summary>Tells the player the new level and its free rewards, which are claimed on the level reward track.</summary>
public sealed partial class PopupLevelUp : PopupBase
{
    readonly UIItem[] m_rewards = [new(), new(), new()];
    Label m_textLevel = null!;

    static int Level => GameDataManager.instance.GetMyLevel();

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        if (TemplateManager.instance.FindExperienceTemplateByLevel(Level) is { } row)
        {
            foreach (var (index, reward) in m_rewards.Index())
                reward.InitItem(row.GetRewardItemID(index, isVip: false), row.GetRewardCount(index));
        }
        RefreshPopup();
    }

    public override void RefreshPopup() => m_textLevel.Text = $"{Level}";

    public void OnGotoRewardLevel()
    {
        OnClose();
        Global.uiManager.PushPopup(PopupType.LevelUpReward);
    }
}
