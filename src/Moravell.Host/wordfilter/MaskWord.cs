namespace Orvan.ClientEngine.Plugins;

/// <summary>
/// Finds and masks forbidden words, also where special characters stand between their letters.
/// The searches answer 1 for a forbidden word, 0 for none, or an error code.
/// </summary>
public static partial class MaskWord
{
    public const int kOK = 1;

    /// <summary>The initialisation goes on in the background.</summary>
    public const int kWaiting = 0x100;

    /// <summary>There is no extra dictionary of that number, or the number is negative.</summary>
    public const int kSelfDictIdError = unchecked((int)0x80000001);

    /// <summary>The local dictionary file was of no use, so the embedded dictionary serves.</summary>
    public const int kLocalDictError = unchecked((int)0x80000002);

    /// <summary>There has been no initialisation yet.</summary>
    public const int kInitializeError = unchecked((int)0x80000003);

    /// <summary>The dictionary service was out of reach or answered badly. The loaded dictionary serves.</summary>
    public const int kExceptionError = unchecked((int)0x80100000);

    /// <summary>The initialisation has not loaded its dictionary yet.</summary>
    public const int kKernelInitError = unchecked((int)0x80200000);

    private const int NotFound = 0;

    private static readonly Dictionary<int, StringSearch> dicID2SS = [];

    // All that an initialisation produces is in this one object, so an earlier one cannot touch a later one's.
    private static Initialisation? latest;

    /// <summary>The report of the latest initialisation so far.</summary>
    public static string init_str_info => latest?.Report ?? "";

    /// <summary>
    /// Drops the extra dictionaries, loads the standard one from the file, and asks the service for a newer one,
    /// which replaces the file and serves from the next initialisation on.
    /// </summary>
    public static int IInit(string specialChars, string stdDictFile, string dictURL, bool async)
    {
        dicID2SS.Clear();
        var initialisation = latest = new Initialisation(specialChars ?? "", stdDictFile, dictURL);
        var worker = Background.Run("Word filter", initialisation.Run);
        if (async)
            return kWaiting;

        worker.Join();
        return initialisation.init_res;
    }

    public static int IGetInitRes() => latest?.init_res ?? kInitializeError;

    /// <summary>Creates or replaces an extra dictionary, from one word to a line.</summary>
    public static int ICreateSelfDict(int id, string selfDictWords)
    {
        if (id < 0)
            return kSelfDictIdError;

        dicID2SS[id] = new StringSearch(selfDictWords.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        return kOK;
    }

    public static int IDelSelfDict(int id)
    {
        dicID2SS.Remove(id);
        return id < 0 ? kSelfDictIdError : kOK;
    }

    public static int ISearchWord(string targetString) => Search(targetString, null);

    /// <summary>Also searches the extra dictionary of that number, if there is one.</summary>
    public static int ISearchWord2(string targetString, int id) => Search(targetString, dicID2SS.GetValueOrDefault(id));

    public static int IReplaceWord(string targetString, ref string replacedString) =>
        IReplaceWordEx(targetString, ref replacedString, '*');

    public static int IReplaceWordEx(string targetString, ref string replacedString, char replaced_char) =>
        Serving(out var refusal) is { } current
            ? Replace(current, targetString, out replacedString, replaced_char, null)
            : refusal;

    public static int IReplaceWord2(string targetString, ref string replacedString, int id) =>
        IReplaceWordEx2(targetString, ref replacedString, '*', id);

    /// <summary>Masks with the standard dictionary, then with the extra one of that number, which must exist.</summary>
    public static int IReplaceWordEx2(string targetString, ref string replacedString, char replaced_char, int id)
    {
        if (Serving(out var refusal) is not { } current)
            return refusal;

        return dicID2SS.TryGetValue(id, out var extra)
            ? Replace(current, targetString, out replacedString, replaced_char, extra)
            : kSelfDictIdError;
    }

    // Taken once for a whole search, so that an initialisation begun meanwhile cannot lend it half its state.
    private static Initialisation? Serving(out int refusal)
    {
        var current = latest;
        refusal = current?.init_res ?? kInitializeError;
        return refusal is kInitializeError or kKernelInitError ? null : current;
    }

    private static int Search(string text, StringSearch? extra)
    {
        if (Serving(out var refusal) is not { } current)
            return refusal;

        var filtered = current.special_chars.RemoveFrom(text);
        return current.string_search.ContainsAny(filtered) || extra?.ContainsAny(filtered) == true ? kOK : NotFound;
    }

    private static int Replace(
        Initialisation current, string text, out string replaced, char replacement, StringSearch? extra)
    {
        var filtered = current.special_chars.RemoveFrom(text);
        var isMasked = Mask(ref filtered, current.string_search, replacement);
        isMasked |= extra is not null && Mask(ref filtered, extra, replacement);
        replaced = isMasked ? current.special_chars.Restore(filtered, text) : text;
        return isMasked ? kOK : NotFound;
    }

    private static bool Mask(ref string text, StringSearch dictionary, char replacement)
    {
        var occurrences = dictionary.FindAll(text);
        if (occurrences.Length == 0)
            return false;

        var units = text.ToCharArray();
        foreach (var (index, keyword) in occurrences)
            units.AsSpan(index, keyword.Length).Fill(replacement);
        text = new string(units);
        return true;
    }
}
