namespace Tavrin.Game;

/// <summary>What one tab of a <see cref="LayeredPopup{TPopup}"/> shows.</summary>
public abstract class PopupLayer<TPopup> : Component, IView where TPopup : PopupBase
{
    protected TPopup m_popup = null!;

    public abstract Element Build();

    public virtual void InitLayer(TPopup popup) => m_popup = popup;

    public virtual void RefreshLayer() { }

    /// <summary>Gets the popup's events while this layer is the one shown.</summary>
    public virtual void ElementUpdateEvent(UIElementEvent e) { }
}

/// <summary>A popup that shows one of its layers at a time; they are found in its template, in the order of their tabs.</summary>
public abstract class LayeredPopup<TPopup> : PopupBase, UIEventListener where TPopup : LayeredPopup<TPopup>
{
    protected List<PopupLayer<TPopup>> m_layers = [];

    protected PopupLayer<TPopup>? CurrentLayer { get; private set; }

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        m_layers = Object.GetAll<PopupLayer<TPopup>>();
        foreach (var layer in m_layers)
        {
            layer.InitLayer((TPopup)this);
            layer.SetActive(false);
        }
    }

    public override void RefreshPopup() => CurrentLayer?.RefreshLayer();

    public virtual void ElementUpdateEvent(UIElementEvent e) => CurrentLayer?.ElementUpdateEvent(e);

    /// <summary>Shows a layer in place of the current one, and redraws it.</summary>
    protected void ShowLayer(int tab)
    {
        CurrentLayer?.SetActive(false);
        CurrentLayer = m_layers[tab];
        CurrentLayer.SetActive(true);
        CurrentLayer.RefreshLayer();
    }
}
