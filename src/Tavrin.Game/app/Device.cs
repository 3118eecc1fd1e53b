/*
 * Describes the machine as text and its language as a number. LanguageOf turns a culture's name
 * into a SystemLanguage, CountryCode casts that for the protocol, and OptionData picks the default
 * game language by it.
 */
using System.Globalization;

namespace Tavrin.Game;

/// <summary>A device's language. Its number is the country code that the protocol carries.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// The order is fixed twice over: the number is what the protocol carries, and it is also the
    /// index into LanguageCodes. Korean is 23 here, as "ko" is there.
    /// </summary>
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
    English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
    Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
    ChineseSimplified, ChineseTraditional, Unknown,
}

/// <summary>What the game tells the server about the machine that it runs on.</summary>
public static class Device
{
    /// <summary>ISO 639-1 codes, in the order of <see cref="SystemLanguage"/>.</summary>
    static readonly string[] LanguageCodes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro",
        "ru", "sh", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    public static string Name => $"type : Desktop, model : {App.Host.DeviceModel}";

    public static SystemLanguage Language => LanguageOf(App.Host.DisplayLanguage);

    public static int CountryCode => (int)Language;

    /// <summary>
    /// The arms are tried in order, so Chinese with a script or region is settled before the table
    /// is searched; a bare "zh" falls through to Chinese. "zh-Hant-TW" gives ChineseTraditional,
    /// "zh-CN" ChineseSimplified, "ko-KR" Korean, and a code that is not listed, such as "cy",
    /// Unknown.
    /// </summary>
    public static SystemLanguage LanguageOf(CultureInfo culture) => culture.Name.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
        ["zh", _, ..] => SystemLanguage.ChineseSimplified,
        ["nb" or "nn", ..] => SystemLanguage.Norwegian,
        ["sr" or "hr" or "bs", ..] => SystemLanguage.SerboCroatian,
        [var code, ..] when LanguageCodes.IndexOf(code) is >= 0 and var index => (SystemLanguage)index,
        _ => SystemLanguage.Unknown,
    };
}
