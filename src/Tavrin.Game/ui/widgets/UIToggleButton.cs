namespace Tavrin.Game;

/// <summary>A button with two looks, its children "On" and "Off".</summary>
public sealed class UIToggleButton : Component
{
    public delegate void Callback();

    Callback? m_callback;
    bool m_isOn = true;
    bool m_isAutoChange = true;

    SceneObject On => Object.Find("On")!;
    SceneObject Off => Object.Find("Off")!;

    public void InitToggleButton(bool isOn, Callback? callback)
    {
        SetOn(isOn);
        m_callback = callback;
    }

    public bool IsOn() => m_isOn;

    public void SetOn(bool isOn)
    {
        m_isOn = isOn;
        On.SetActive(isOn);
        Off.SetActive(!isOn);
    }

    /// <summary>Whether a click flips the state before the callback runs; if not, the owner alone sets it.</summary>
    public void SetAutoChange(bool isAutoChange) => m_isAutoChange = isAutoChange;

    public void HideAll()
    {
        On.SetActive(false);
        Off.SetActive(false);
    }

    public void SetGoldValue(int gold) => SetPrice(Currency.Gold, gold);

    public void SetRubyValue(int ruby) => SetPrice(Currency.Ruby, ruby);

    /// <summary>Writes a price on both looks; without a currency they show none.</summary>
    public void SetPrice(Currency? currency, int amount)
    {
        foreach (var look in (ReadOnlySpan<SceneObject>)[On, Off])
        {
            var price = look.First(part => part.Name == "Resource");
            price?.SetActive(currency is not null);
            price?.Find<Image>("Icon")?.Show(currency?.Icon);
            price?.Find<Label>("Text")?.Text = UtilString.GetNumberCommaString(amount);
        }
    }

    protected override void OnCreate() => Object.Get<Button>()?.Clicked += OnClick;

    void OnClick()
    {
        if (!On.IsActiveSelf && !Off.IsActiveSelf)
            return;
        AudioSystem.PlayClick();
        if (m_isAutoChange)
            SetOn(!m_isOn);
        m_callback?.Invoke();
    }
}
