namespace Tavrin.Game;

/// <summary>The stage groups side by side.</summary>
public sealed class PopupStage : PopupBase, UIEventListener
{
    /// <summary>Until the first answer comes, what the player data holds may be another day's entries.</summary>
    bool m_isRequest;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_isRequest = true;
        Global.clientNetwork.RequestStageInfo(StageGroupType.ArcheryField);
        Global.clientNetwork.RequestStageTypeInfo();
    }

    public override void RefreshPopup()
    {
        if (!m_isRequest)
            Object.GetAll<UIStage>().ForEach(stage => stage.RefreshStage());
    }

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type != UIEventType.StageInfo)
            return;
        m_isRequest = false;
        RefreshPopup();
    }

    [Template("Prefabs/Popup/PopupStage")]
    internal Element Build() => Kit.Page(title: 5570, OnClose, Kit.Wallet(),
        Kit.Row(28, TemplateManager.instance.AllStageGroup.Select(group => Kit.View(new UIStage(group)))).At(0, -20));
}
