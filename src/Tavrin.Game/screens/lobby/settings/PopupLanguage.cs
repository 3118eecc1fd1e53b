/*
 * Switches between Korean and English. Both choices run through Choose, which stores the language,
 * reloads the texts, redraws what is on screen and closes the popup. Describe is shared with the
 * settings popup, which shows the same name and flag.
 */
namespace Tavrin.Game;

/// <summary>Chooses the language, and redraws every text in it.</summary>
public sealed class PopupLanguage : PopupBase
{
    const int EnglishText = 7;
    const int KoreanText = 8;

    Element m_imageKoreanCheck = null!, m_imageEnglishCheck = null!;

    /// <summary>The text id of a language's own name, and its flag.</summary>
    public static (int Name, string Flag) Describe(LanguageType language) => language == LanguageType.English
        ? (EnglishText, GameDataManager.instance.GetCountryIcon((int)SystemLanguage.English))
        : (KoreanText, GameDataManager.instance.GetCountryIcon((int)SystemLanguage.Korean));

    public override void Init(PopupInitData initData)
    {
        base.Init(initData);
        RefreshPopup();
    }

    /// <summary>
    /// The ticks follow the stored option, not the last tap, so they stay right after a choice that
    /// was taken back.
    /// </summary>
    public override void RefreshPopup()
    {
        m_imageKoreanCheck.SetActive(OptionManager.instance.GetLanguageType() == LanguageType.Korean);
        m_imageEnglishCheck.SetActive(OptionManager.instance.GetLanguageType() == LanguageType.English);
    }

    public void OnKorean() => Choose(LanguageType.Korean);

    public void OnEnglish() => Choose(LanguageType.English);

    /// <summary>
    /// The language is stored before the texts load, because LoadTextTemplate is not told which one
    /// to use. The former value is kept for the way back.
    /// </summary>
    void Choose(LanguageType language)
    {
        var options = OptionManager.instance;
        var before = options.GetLanguageType();
        options.SetLanguageType(language);
        options.SaveOptionData();
        Global.uiManager.DispatchEvent(UIEventType.RefreshLanguage);
        try
        {
            TemplateManager.instance.LoadTextTemplate();
        }
        catch (TableException broken)
        {
            // The old texts stay, and so does their language: a start in the broken one would end at once.
            Log.Error(broken.Message);
            options.SetLanguageType(before);
            options.SaveOptionData();
        }

        // This runs after a failed load too. Texts and images placed in the scene are redrawn one
        // by one, then RefreshAll covers the rest, and all of it has to follow the load to show
        // the new texts.
        Scene.All<UILocalizedText>().ForEach(text => text.RefreshText());
        Scene.All<UILocalizedImage>().ForEach(image => image.RefreshImage());
        Global.uiManager.RefreshAll();
        OnClose();
    }

    [Template("Prefabs/Popup/PopupLanguage")]
    internal Element Build() => Kit.Dialog(title: 5104, OnClose, width: 760,
        Choice(LanguageType.Korean, OnKorean, out m_imageKoreanCheck),
        Choice(LanguageType.English, OnEnglish, out m_imageEnglishCheck));

    /// <summary>
    /// Describe supplies both name and flag, so a row and the settings button can't differ. The
    /// tick comes out to the caller, which switches it later.
    /// </summary>
    static Element Choice(LanguageType language, Action onClick, out Element check) => Kit.Clickable(onClick,
        Kit.Plate(
            Kit.Icon(Describe(language).Flag, 96),
            Kit.Text(Describe(language).Name, Lettering.Heading.Ink).Aligned(Anchors.Left),
            Kit.Tick(80).Pin(Anchors.Center).As(out check))).Tall(132);
}
