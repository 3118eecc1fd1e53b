namespace Tavrin.Game;

/// <summary>The upgrade toggle with its price, and the line that tells the player what is still missing for it.</summary>
public sealed class UpgradeControls(Action onUpgrade)
{
    const int UpgradeText = 6456;
    const int ReadyText = 6460;
    const int ShortOfCopiesText = 6461;
    const int ShortOfGoldText = 6462;
    const int ShortOfRubiesText = 6463;
    const int TopLevelText = 6464;
    const int NotOwnedText = 6465;
    const int ForSaleText = 6468;

    UIToggleButton m_toggleUpgrade = null!;
    Label m_textAdvice = null!;

    /// <param name="isOffered">Whether the toggle shows, provided that there is a next level.</param>
    /// <param name="isOn">Whether it is in colour.</param>
    public void Show(ItemEntry item, bool isOffered, bool isOn)
    {
        var progress = item.Progress;
        m_toggleUpgrade.SetActive(isOffered && progress.Next is not null);
        m_toggleUpgrade.SetOn(isOn);
        m_toggleUpgrade.SetPrice(progress.Price?.Currency, progress.Price?.Amount ?? 0);
        m_textAdvice.Text = item.IsOwned ? Advice(progress) : Texts.Get(item.Price is null ? NotOwnedText : ForSaleText);
    }

    public Element Toggle() =>
        Kit.Toggle(out m_toggleUpgrade, Kit.PricedFace(Tone.Primary, UpgradeText), Kit.PricedFace(Tone.Disabled, UpgradeText))
            .Calling(onUpgrade).Tall(Kit.PricedHeight);

    public Element Advice(TextStyle style) => Kit.Text(out m_textAdvice, style);

    static string Advice(UpgradeProgress progress) => progress switch
    {
        { IsMax: true } => Texts.Get(TopLevelText),
        { IsReady: false, Next: { } next } => Texts.Format(ShortOfCopiesText, next.need_count - progress.Copies),
        { Price: null } => "",
        { Price.IsAffordable: true } => Texts.Get(ReadyText),
        { Price.Type: ItemType.Gold } => Texts.Get(ShortOfGoldText),
        _ => Texts.Get(ShortOfRubiesText),
    };
}
