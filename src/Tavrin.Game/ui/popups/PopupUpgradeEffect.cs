namespace Tavrin.Game;

/// <summary>Celebrates a new level for as many seconds as the request's integer says, without getting in the player's way.</summary>
public sealed class PopupUpgradeEffect : PopupBase
{
    Label m_text = null!;

    public PopupUpgradeEffect() => isBlackImage = false;

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
        Run(CloseAfter(initData.intValue));
    }

    public override void RefreshPopup() => m_text.Text = m_popupInitData.stringValue;

    // Closing by type takes the newest banner, which need not be this one.
    IEnumerator<Wait> CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        while (isActive)
        {
            OnClose();
            yield return Wait.Frame;
        }
    }

    [Template("Prefabs/Popup/PopupUpgradeEffect")]
    internal Element Build() => Kit.Screen(ScreenOrder.Popups,
        Kit.Group(
            Kit.Glow(Palette.Brass, 520),
            Kit.Rays(560),
            Kit.Icon("Sprites/Kit/level_badge", 220).With(Kit.Text(out m_text, Lettering.Huge).Inset(50, 0).At(0, 14)),
            Kit.Ribbon(5009, 560).At(0, -130)).Sized(0).Pin(Anchors.Top, 0, 190).Popping());
}
