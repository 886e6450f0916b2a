/*
 * Turns shader text into passes and a render queue in one walk over the lines. Read adds plain
 * lines to the current section, and Obey lets a directive switch that section or change a setting.
 * Finish then puts the shared code in front of each pass and gives all passes the same vertex
 * code.
 */
using System.Text;

namespace VelmorEngine;

/// <summary>Splits a shader's source at the lines that start with "@". The card reads the GLSL between them.</summary>
internal sealed class ShaderParser
{
    private const int DefaultQueue = 3000;

    private readonly StringBuilder sharedCode = new();
    private readonly List<(StringBuilder Code, BlendMode Blend)> passes = [];
    private StringBuilder? vertexCode;
    private StringBuilder section;
    private BlendMode sharedBlend;
    private int queue = DefaultQueue;

    private ShaderParser() => section = sharedCode;

    public static (ShaderPass[] Passes, int RenderQueue) Parse(string source)
    {
        var parser = new ShaderParser();
        // Trimming drops the indent before an "@" and the carriage return of Windows line ends.
        foreach (var (index, line) in source.Split('\n').Index())
            parser.Read(line.Trim(), index + 1);
        return (parser.Finish(), parser.queue);
    }

    private void Read(string line, int number)
    {
        if (!line.StartsWith('@'))
        {
            section.AppendLine(line);
            return;
        }

        Obey(line, number);

        // So that the card's messages count lines as the author does.
        section.AppendLine($"#line {number + 1}");
    }

    private void Obey(string line, int number)
    {
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["@pass"]:
                passes.Add((section = new StringBuilder(), sharedBlend));
                break;
            case ["@vertex"]:
                section = vertexCode ??= new StringBuilder();
                break;
            case ["@queue", var text] when int.TryParse(text, out queue):
                break;
            // Enum.TryParse also takes numbers, so IsDefined turns away one like "7" that names no
            // mode.
            case ["@blend", var text] when Enum.TryParse(text, true, out BlendMode blend) && Enum.IsDefined(blend):
                SetBlend(blend);
                break;
            default:
                throw new InvalidDataException(
                    $"Line {number}: \"{line}\" is none of @pass, @vertex, @queue NUMBER and " +
                    $"@blend {string.Join('|', Enum.GetNames<BlendMode>()).ToLowerInvariant()}.");
        }
    }

    private void SetBlend(BlendMode blend)
    {
        if (passes.Count == 0)
            sharedBlend = blend;
        else
            passes[^1] = (passes[^1].Code, blend);
    }

    private ShaderPass[] Finish()
    {
        if (passes.Count == 0)
            passes.Add((new StringBuilder(), sharedBlend));

        var placing = vertexCode?.ToString();
        return [.. passes.Select(pass => new ShaderPass($"{sharedCode}{pass.Code}", placing, pass.Blend))];
    }
}
