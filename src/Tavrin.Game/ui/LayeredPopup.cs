namespace Tavrin.Game;

/// <summary>
/// What one tab of a <see cref="LayeredPopup{TPopup}"/> shows. Its place is made with <see cref="Kit.Tab"/>, and it is built
/// there when first shown: a popup opens on one tab, and building the others too made its first frame late.
/// </summary>
public abstract class PopupLayer<TPopup> : Component where TPopup : PopupBase
{
    protected TPopup m_popup = null!;

    internal bool IsBuilt { get; private set; }

    public abstract Element Build();

    /// <summary>What the layer does as its popup opens, whether or not it is the one shown: asking for what it lists.</summary>
    public virtual void OpenLayer() { }

    /// <summary>Called once the layer is built, before it is first refreshed.</summary>
    public virtual void InitLayer(TPopup popup) => m_popup = popup;

    public virtual void RefreshLayer() { }

    /// <summary>Gets the popup's events while this layer is the one shown.</summary>
    public virtual void ElementUpdateEvent(UIElementEvent e) { }

    internal void BuildInPlace(TPopup popup)
    {
        Object.With(Build());
        IsBuilt = true;
        InitLayer(popup);
    }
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
            layer.SetActive(false);
            layer.OpenLayer();
        }
    }

    public override void RefreshPopup() => CurrentLayer?.RefreshLayer();

    public virtual void ElementUpdateEvent(UIElementEvent e) => CurrentLayer?.ElementUpdateEvent(e);

    /// <summary>Shows a layer in place of the current one, and redraws it.</summary>
    protected void ShowLayer(int tab)
    {
        CurrentLayer?.SetActive(false);
        CurrentLayer = m_layers[tab];
        if (!CurrentLayer.IsBuilt)
            CurrentLayer.BuildInPlace((TPopup)this);
        CurrentLayer.SetActive(true);
        CurrentLayer.RefreshLayer();
    }
}
