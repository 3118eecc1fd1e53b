namespace Tavrin.Game;

public enum WidgetType { None, Max }

/// <summary>A part of a screen that the <see cref="UIManager"/> knows of and redraws after a change of language.</summary>
public abstract class UIWidgetBase : Component
{
    const float FadeTime = 0.5f;

    /// <summary>Whether it fades in and out instead of being switched on and off.</summary>
    public bool Fades { get; init; }

    public WidgetType widgetType { get; set; }

    public bool isHide => Fades ? Object.Alpha == 0 : !Object.IsActiveSelf;

    public virtual void InitWidget(WidgetType type)
    {
        SetWidgetType(type);
        Global.uiManager.AddWidget(this);
    }

    public virtual void RefreshWidget() { }

    public virtual void Hide() => SetShown(false);

    public virtual void Show()
    {
        RefreshWidget();
        SetShown(true);
    }

    protected void SetWidgetType(WidgetType type) => widgetType = type;

    void SetShown(bool shown)
    {
        if (Fades)
            Object.FadeTo(shown ? 1 : 0, FadeTime);
        else
            SetActive(shown);
    }
}
