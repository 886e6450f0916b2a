/*
 * Compares the word filter with .NET's SearchValues on generated chat, and checks that the cost of
 * FindAll grows no faster than its text. Measure hands the words to MaskWord through a file, and
 * the same array goes to Compare and LongChat, which build a StringSearch from it. Words, lines
 * and long texts draw on one seeded random in the order that Measure runs them, so adding or
 * moving a draw changes the input of the figures after it.
 */
using System.Buffers;
using System.Text.Json;
using Orvan.ClientEngine.Plugins;

namespace Moravell.Bench;

internal sealed class WordFilterSuite : Suite
{
    private const int Words = 11_359;

    private readonly Random random = new(1);

    public override IEnumerable<Figure> Measure()
    {
        // The words are spelled from the same characters as the chat, so the lines keep beginning to match.
        string[] words =
        [
            .. Enumerable.Range(0, Words)
                .Select(index => index % 8 == 0 ? Latin(random.Next(5, 10)) : Chinese(random.Next(3, 7))),
        ];
        using var engine = new HeadlessEngine();
        var file = engine.Folder.Write("words", JsonSerializer.Serialize(new { data = string.Join('\n', words) }));
        // Compare filters its lines through MaskWord, so the words have to be loaded before it
        // runs.
        MaskWord.IInit("-.,，。", file, dictURL: "", async: false);

        return
        [
            .. Compare("Chinese", words, () => $"{Chinese(random.Next(4, 14))}，{Chinese(random.Next(4, 14))}。"),
            .. Compare("English", words, () => $"{Phrase()}, {Phrase()}."),
            WorstCase(),
            LongChat(words),
        ];
    }

    private static IEnumerable<Figure> Compare(string language, string[] words, Func<string> makeLine)
    {
        var ours = new StringSearch(words);
        var theirs = SearchValues.Create(words, StringComparison.Ordinal);
        // Lines with a hit are dropped, as ContainsAny could stop at the first one and skip the
        // rest. ToArray fixes the lines, so all the rounds and searches get the same ones.
        var lines = Enumerable.Range(0, 5000).Select(_ => makeLine())
            .Where(line => MaskWord.ISearchWord(line) == 0).ToArray();
        var masked = "";

        Action Over(Action<string> search) => () => Array.ForEach(lines, search);
        // SearchValues is the subject and the given search the baseline: 2 ms against 1 ms gives
        // 2, twice as fast.
        Figure Speed(double limit, string name, Action<string> search) => Figure.AtLeast(
            limit,
            $"{language} chat: {name}, times as fast as SearchValues",
            Timing.Ratio(Over(line => line.AsSpan().ContainsAny(theirs)), Over(search), rounds: 101));

        yield return Speed(1, "ContainsAny", line => ours.ContainsAny(line));
        yield return Speed(0.5, "FindAll", line => ours.FindAll(line));
        yield return Speed(0.5, "masking", line => MaskWord.IReplaceWord(line, ref masked));
        yield return Figure.AtMost(
            0,
            $"{language} chat: bytes that ContainsAny allocates",
            Timing.AllocatedBytes(Over(line => ours.ContainsAny(line))));
    }

    /// <summary>
    /// Nearly every place in the run begins a match of all 22 words, so work repeated for each
    /// overlapping word would show here.
    /// </summary>
    private static Figure WorstCase() => Linearity(
        "a, aa, aaa, ... over a run of a",
        new StringSearch([.. Enumerable.Range(1, 22).Select(length => new string('a', length))]),
        length => new string('a', length));

    // The same words and characters as the chat, hits and all, without the lines' ends.
    private Figure LongChat(string[] words) => Linearity(
        "Chinese chat in one text",
        new StringSearch(words),
        length => Chinese(length));

    private static Figure Linearity(string name, StringSearch search, Func<int, string> makeText)
    {
        var (small, large) = (makeText(10_000), makeText(100_000));
        // Ten times the text may take ten times as long, hence the division: 30 ms over 2 ms is
        // 15, which gives 1.5 and stays within the limit.
        var ratio = Timing.Ratio(() => search.FindAll(large), () => search.FindAll(small)) / 10;
        return Figure.AtMost(2, $"{name}: FindAll's cost per unit, 100,000 units over 10,000", ratio);
    }

    // As in real Chinese, a few hundred characters make up most of the text.
    private string Chinese(int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => (char)('一' + 3000 * Math.Pow(random.NextDouble(), 3)))]);

    /// <summary>
    /// GetString picks evenly from the characters, so repeating a letter gives it weight: t stands
    /// there four times and comes up four times as often as k.
    /// </summary>
    private string Latin(int length) => random.GetString("eeeeeettttaaaaooooiiinnnssshhhrrrddllcumwfgypbvk", length);

    /// <summary>
    /// Next leaves out its upper bound, so a phrase has two to six words of two to seven letters.
    /// </summary>
    private string Phrase() =>
        string.Join(' ', Enumerable.Range(0, random.Next(2, 7)).Select(_ => Latin(random.Next(2, 8))));
}
