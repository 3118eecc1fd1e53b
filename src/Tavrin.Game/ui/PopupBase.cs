namespace Tavrin.Game;

/// <summary>
/// A screen inside a scene, opened and closed through the <see cref="UIManager"/>. One that is a <see cref="UIEventListener"/>
/// listens from its <see cref="Init"/> to its <see cref="DestroyPopup"/>.
/// </summary>
public abstract class PopupBase : Component
{
    const string BackdropTemplate = "Prefabs/ImageBlack";

    /// <summary>Whether a dark backdrop keeps eye and pointer from what lies beneath.</summary>
    public bool isBlackImage = true;

    public bool isAddParent;
    public bool isAutoSortingOrder = true;

    protected PopupInitData m_popupInitData = null!;

    SceneObject? m_blackImageObject;
    float fDelta;

    public PopupType popupType { get; set; }
    public bool isActive { get; private set; }
    public bool isGlobalPopup => m_popupInitData.isGlobal;

    public virtual void Init(PopupInitData initData)
    {
        m_popupInitData = initData;
        popupType = initData.popupType;
        if (isBlackImage)
        {
            m_blackImageObject = Resources.Spawn(BackdropTemplate, Object);
            m_blackImageObject?.MakeFirstChild();
        }
        if (this is UIEventListener listener)
            Global.uiManager.AddListener(listener);
        if (initData.AutoCloseTime > 0)
            Run(AutoClose());
    }

    /// <summary>Draws the popup from its data; also called after a change of language.</summary>
    public virtual void RefreshPopup() { }

    /// <summary>The popup's work of each frame, such as a countdown.</summary>
    public virtual void UpdatePopup() { }

    public virtual void Show()
    {
        ShowBlackImage();
        SetActive(true);
        isActive = true;
    }

    public virtual void Hide() => isActive = false;

    /// <summary>What follows from the popup's being closed, by whatever way; not when a scene change clears all popups.</summary>
    protected internal virtual void OnClosed() { }

    public virtual void DestroyPopup()
    {
        if (this is UIEventListener listener)
            Global.uiManager.RemoveListener(listener);
        Object.Destroy();
    }

    public virtual void OnBackKey() => OnCancel();

    public virtual void OnOK() => Finish(0);

    public virtual void OnCancel() => Finish(-1);

    public void OnCancel(int result) => Finish(result);

    /// <summary>What a close button does.</summary>
    public virtual void OnClose() => Global.uiManager.PopPopup(popupType);

    public void SetAutoCloseTime(float time) => (m_popupInitData.AutoCloseTime, fDelta) = (time, 0);

    public bool isIgnoreBackKey() => m_popupInitData.ignoreBackKey;

    public void ShowBlackImage() => m_blackImageObject?.SetActive(true);

    public void HideBlackImage() => m_blackImageObject?.SetActive(false);

    [Template(BackdropTemplate)]
    internal static Element BuildBackdrop() => Kit.Shade();

    protected sealed override void OnUpdate() => UpdatePopup();

    void Finish(int result)
    {
        if (!m_popupInitData.isNeverClose)
            Global.uiManager.PopPopup(popupType);
        m_popupInitData.callback?.Invoke(result);
    }

    IEnumerator<Wait> AutoClose()
    {
        for (; fDelta < m_popupInitData.AutoCloseTime; fDelta += Time.RealDelta)
            yield return Wait.Frame;
        OnOK();
    }
}
