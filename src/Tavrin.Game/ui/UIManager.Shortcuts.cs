using System.Globalization;

namespace Tavrin.Game;

public sealed partial class UIManager
{
    const int LackGoldText = 53;
    const int LackRubyText = 54;
    const int LackStarText = 57;
    const int UpgradeEffectSeconds = 3;

    PopupOk? m_errorPopup;

    public PopupBase? ShowOkPopup(string text) => PushPopup(new() { popupType = PopupType.Ok, stringValue = text });

    public PopupBase? ShowOkPopup(int textID) => ShowOkPopup(Texts.Get(textID));

    /// <summary>
    /// Shows a refusal. One that is still open takes the new text in place of a second popup, so that a flood of refusals
    /// leaves one popup, which tells the latest.
    /// </summary>
    public PopupBase? ShowErrorPopup(string text)
    {
        if (m_errorPopup is { } open && m_listPopups.Contains(open))
        {
            open.SetText(text);
            return open;
        }

        return m_errorPopup = ShowOkPopup(text) as PopupOk;
    }

    /// <summary>
    /// Asks a question whose confirmation does <paramref name="action"/>, to the player named if it concerns one.
    /// </summary>
    public void Ask(PopupSubType action, int textID, string nickname = "") => PushPopup(new()
    {
        popupType = PopupType.OkCancel,
        popupSubType = action,
        stringValue = Texts.Get(textID),
        stringValue2 = nickname,
    });

    public void ShowLoading() => PushPopup(new()
    {
        popupType = PopupType.Loading,
        AutoCloseTime = ConstantValue.TimeOut,
        isGlobal = true,
        ignoreBackKey = true,
        isAllowDuplicate = false,
    });

    public void HideLoading() => PopPopup(PopupType.Loading);

    public void ShowUpgradeEffect(int level) => PushPopup(new()
    {
        popupType = PopupType.UpgradeEffect,
        stringValue = level.ToString(CultureInfo.InvariantCulture),
        intValue = UpgradeEffectSeconds,
    });

    public void ShowRewardPopup(ItemType itemType, int count, PopupSubType subType = PopupSubType.None) => PushPopup(new()
    {
        popupType = PopupType.Reward,
        popupSubType = subType,
        intValue = TemplateManager.instance.FindItemIDByType(itemType),
        longValue = count,
    });

    public void ShowLackResources(ItemType itemType)
    {
        if (itemType == ItemType.Ruby)
            Ask(PopupSubType.LackRuby, LackRubyText);
        else if (itemType == ItemType.Gold)
            Ask(PopupSubType.LackGold, LackGoldText);
        else if (itemType == ItemType.Star)
            ShowOkPopup(LackStarText);
    }
}
