/*
 * Maps a locale name to a language by its lower-cased pieces, cut at "_", "-", "." and "@". The
 * first piece must equal a whole language code, and only Chinese also looks at the second, for
 * region or script. Application.SystemLanguage runs this afresh on each read.
 */
using static VelmorEngine.SystemLanguage;

namespace VelmorEngine;

/// <summary>
/// The arms are tried from the top, so the narrower Chinese ones must stay above the bare "zh".
/// "zh_CN.UTF-8" becomes "zh", "cn", "utf", "8" and gives ChineseSimplified; "zh-Hant-HK" is
/// settled by "hant". A code without an arm gives Unknown.
/// </summary>
internal static class Locales
{
    /// <summary>The language of a locale such as "de_AT.UTF-8" or "zh-Hant".</summary>
    public static SystemLanguage LanguageOf(string locale) => locale.ToLowerInvariant().Split('_', '-', '.', '@') switch
    {
        ["zh", "cn" or "sg" or "hans", ..] => ChineseSimplified,
        ["zh", "tw" or "hk" or "mo" or "hant", ..] => ChineseTraditional,
        ["zh", ..] => Chinese,
        ["c" or "posix", ..] => English,
        ["af", ..] => Afrikaans,
        ["ar", ..] => Arabic,
        ["eu", ..] => Basque,
        ["be", ..] => Belarusian,
        ["bg", ..] => Bulgarian,
        ["ca", ..] => Catalan,
        ["cs", ..] => Czech,
        ["da", ..] => Danish,
        ["nl", ..] => Dutch,
        ["en", ..] => English,
        ["et", ..] => Estonian,
        ["fo", ..] => Faroese,
        ["fi", ..] => Finnish,
        ["fr", ..] => French,
        ["de", ..] => German,
        ["el", ..] => Greek,
        ["he", ..] => Hebrew,
        ["hu", ..] => Hungarian,
        ["is", ..] => Icelandic,
        ["id", ..] => Indonesian,
        ["it", ..] => Italian,
        ["ja", ..] => Japanese,
        ["ko", ..] => Korean,
        ["lv", ..] => Latvian,
        ["lt", ..] => Lithuanian,
        ["no" or "nb" or "nn", ..] => Norwegian,
        ["pl", ..] => Polish,
        ["pt", ..] => Portuguese,
        ["ro", ..] => Romanian,
        ["ru", ..] => Russian,
        ["sh" or "sr" or "hr" or "bs", ..] => SerboCroatian,
        ["sk", ..] => Slovak,
        ["sl", ..] => Slovenian,
        ["es", ..] => Spanish,
        ["sv", ..] => Swedish,
        ["th", ..] => Thai,
        ["tr", ..] => Turkish,
        ["uk", ..] => Ukrainian,
        ["vi", ..] => Vietnamese,
        _ => Unknown,
    };
}
