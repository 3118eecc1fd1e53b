/*
 * Describes each currency by its icon, its change event and a function that reads the amount held,
 * and shows that amount in a pill. The counter listens to the UI manager from OnCreate to
 * OnDestroy and redraws on its own currency's event. Build must run before OnCreate, whose first
 * Refresh needs the label; Kit.View keeps that order by building before it attaches the component.
 */
namespace Tavrin.Game;

/// <summary>One of the things that the player pays with.</summary>
public sealed record Currency(string Icon, UIEventType Changed, Func<int> Held)
{
    public static Currency Gold { get; } = new("Sprites/icon_gold", UIEventType.RefreshGold, () => Data.m_gold);
    public static Currency Ruby { get; } = new("Sprites/icon_ruby", UIEventType.RefreshRuby, () => Data.m_ruby);
    public static Currency Star { get; } = new("Sprites/icon_star", UIEventType.RefreshStarPoint, () => Data.m_starPoint);
    public static Currency Clova { get; } = new("Sprites/icon_clova", UIEventType.RefreshClova, () => Data.m_clovaPoint);

    static GameDataManager Data => GameDataManager.instance;
}

/// <summary>Shows how much of a currency the player holds, and keeps up with it by itself.</summary>
public sealed class CurrencyCounter(Currency currency, Action? onAdd = null) : Component, UIEventListener, IView
{
    Label m_text = null!;

    public Currency Currency => currency;

    /// <summary>
    /// Looks for a child with this property's own name, so renaming the property changes what is
    /// searched for.
    /// </summary>
    public SceneObject Icon => Object.Find(nameof(Icon))!;

    public void Refresh() => m_text.Text = UtilString.GetNumberCommaString(currency.Held());

    public void ElementUpdateEvent(UIElementEvent e)
    {
        if (e.type == currency.Changed)
            Refresh();
    }

    public Element Build() => Kit.Pill(currency.Icon, out m_text, onAdd);

    protected override void OnCreate()
    {
        Global.uiManager.AddListener(this);
        Refresh();
    }

    protected override void OnDestroy() => Global.uiManager.RemoveListener(this);
}
