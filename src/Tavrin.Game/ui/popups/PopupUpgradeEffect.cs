namespace Tavrin.Game;

/// <summary>
/// Celebrates a new level for as many seconds as the request's integer says, without getting in the player's way.
/// </summary>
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

    // It takes the place of the detail popup's title, so that the new numbers stay in sight.
    [Template("Prefabs/Popup/PopupUpgradeEffect")]
    internal Element Build() => Kit.Screen(ScreenOrder.Popups,
        Kit.Group(
            Kit.Halo(400).At(-250, 16),
            Kit.Ribbon(5009, 680),
            Kit.LevelBadge(out m_text, scale: 3).At(-250, 16).Popping(0.12f),
            Kit.Twinkles(860, 170)).Sized(0).At(0, 414).Popping());
}
