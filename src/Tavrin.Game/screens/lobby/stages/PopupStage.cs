namespace Tavrin.Game;

/// <summary>The stage groups side by side.</summary>
public sealed class PopupStage : PopupBase, UIEventListener
{
    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        Global.clientNetwork.RequestStageInfo(StageGroupType.ArcheryField);
        Global.clientNetwork.RequestStageTypeInfo();
    }

    public override void RefreshPopup() => Object.GetAll<UIStage>().ForEach(stage => stage.RefreshStage());

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == UIEventType.StageInfo)
            RefreshPopup();
    }

    [Template("Prefabs/Popup/PopupStage")]
    internal Element Build() => Kit.Page(title: 5570, OnClose, Kit.Wallet(),
        Kit.Row(28, TemplateManager.instance.AllStageGroup.Select(group => Kit.View(new UIStage(group)))).At(0, -20));
}
