using System.Buffers;

namespace Orvan.ClientEngine.Plugins;

/// <summary>The characters that do not count when words are matched, such as the dots in "b.a.d".</summary>
internal sealed class SpecialCharacters(string characters)
{
    private const int LongestOnStack = 512;

    private readonly SearchValues<char> special = SearchValues.Create(characters);

    public string RemoveFrom(string text)
    {
        var rest = text.AsSpan();
        if (!rest.ContainsAny(special))
            return text;

        var kept = text.Length <= LongestOnStack ? stackalloc char[text.Length] : new char[text.Length];
        var length = 0;
        foreach (var piece in rest.SplitAny(special))
        {
            rest[piece].CopyTo(kept[length..]);
            length += rest[piece].Length;
        }

        return new string(kept[..length]);
    }

    /// <summary>Puts the special characters of the original back between the units of what was made of it.</summary>
    public string Restore(string masked, string original)
    {
        var units = original.ToCharArray();
        var next = 0;
        foreach (ref var unit in units.AsSpan())
        {
            if (!special.Contains(unit))
                unit = masked[next++];
        }

        return new string(units);
    }
}
