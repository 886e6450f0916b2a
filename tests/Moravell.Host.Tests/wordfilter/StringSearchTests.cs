/*
 * Checks StringSearch against a slow but plain search over random keywords and texts, then against
 * the word list embedded in MaskWord. The first test settles the order of the results and how
 * overlapping matches are reported. The second pins the size, digest and counts of the list, so a
 * changed dictionary fails here until these numbers are changed too.
 */
using System.Text;
using CsCheck;
using Orvan.ClientEngine.Plugins;

namespace Moravell.Tests;

public sealed class StringSearchTests
{
    [Fact]
    public void TheAutomatonAgreesWithANaiveSearch()
    {
        var unit = Gen.Char["abA 中\0\uffff"];
        Gen.Select(Gen.String[unit, 0, 4].Array[0, 30], Gen.String[Gen.Char["abA 中\0\uffffz"], 0, 40]).Sample(
            (keywords, text) =>
            {
                // Results are ordered by where a match ends, and the longer keyword comes first at
                // the same end. The text "ab" with the keywords "b" and "ab" gives (0, "ab") and
                // then (1, "b"). Empty and repeated keywords add nothing.
                StringSearchResult[] expected =
                [
                    .. from end in Enumerable.Range(1, text.Length)
                       from keyword in keywords.Distinct().OrderByDescending(keyword => keyword.Length)
                       where keyword != "" && text.AsSpan(0, end).EndsWith(keyword)
                       select new StringSearchResult(end - keyword.Length, keyword),
                ];

                var search = new StringSearch(keywords);
                Assert.Equal(expected, search.FindAll(text));
                Assert.Equal(expected.FirstOrDefault(new StringSearchResult(-1, "")), search.FindFirst(text));
                Assert.Equal(expected.Length > 0, search.ContainsAny(text));
            },
            iter: 1000);
    }

    [Fact]
    public void TheEmbeddedDictionaryIsWholeAndEveryWordOfItIsFound()
    {
        var dictionary = MaskWord.DictInfo.Parse(Encoding.UTF8.GetString(MaskWord.default_dict));
        var search = new StringSearch(dictionary.Words);

        Assert.True(dictionary.HasDigest(dictionary.md5));
        Assert.Equal(156_648, MaskWord.default_dict.Length);
        Assert.Equal(("1.0.0", 58_709), (dictionary.version, dictionary.data.Length));
        Assert.Equal((11_359, 11_354), (dictionary.Words.Length, dictionary.Words.Distinct().Count()));
        Assert.Equal((1, 22), (dictionary.Words.Min(word => word.Length), dictionary.Words.Max(word => word.Length)));
        // The opening bracket moves the word to index 1. Other words of the list may match inside
        // it, so the result need only be among those found.
        Assert.All(
            dictionary.Words,
            word => Assert.Contains(new StringSearchResult(1, word), search.FindAll($"({word})")));
    }
}
