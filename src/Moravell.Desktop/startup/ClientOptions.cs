/*
 * Turns the command line into checked start settings. Parse declares the options, reports the
 * first parse error as a StartException, lets the built-in help or version print itself, and
 * otherwise converts the values through FullPath and ParseSize. A bad value therefore stops the
 * client here, with one line for the player.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Moravell.Desktop;

/// <summary>What the command line asks for. The folders are full paths.</summary>
internal sealed record ClientOptions(string PackageFolder, string DataFolder, (int Width, int Height) Size)
{
    /// <summary>Null if all that was asked for is the help or the version, which has then been printed.</summary>
    public static ClientOptions? Parse(string[] arguments)
    {
        Option<string> package = new("--package")
        {
            Description = "The installed application: a folder that \"moravell-dev pack\" wrote.",
            Required = true,
        };
        Option<string> data = new("--data")
        {
            Description = "The folder for downloads and preferences.",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        Option<string> size = new("--size")
        {
            Description = "The size of the window.",
            HelpName = "WxH",
            DefaultValueFactory = _ => "1280x720",
        };

        var line = new RootCommand("The Moravell client.") { package, data, size }.Parse(arguments);
        if (line.Errors is [ParseError first, ..])
            throw new StartException($"{first.Message} See \"moravell --help\".");
        // The root command is given no action of its own, so an action here comes from the
        // built-in help or version.
        if (line.Action is not null)
        {
            line.Invoke();
            return null;
        }

        return new ClientOptions(
            FullPath(line.GetRequiredValue(package)),
            FullPath(line.GetRequiredValue(data)),
            ParseSize(line.GetRequiredValue(size)));
    }

    /// <summary>
    /// Without DoNotVerify, a folder that does not exist yet would come back as an empty string,
    /// and the data would land in a path relative to the current folder.
    /// </summary>
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "moravell");

    /// <summary>
    /// A relative name is resolved against the current folder, and "/opt/game/" becomes
    /// "/opt/game", while a root keeps its separator.
    /// </summary>
    private static string FullPath(string folder) => folder.Length > 0
        ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))
        : throw new StartException("A folder's name is empty. See \"moravell --help\".");

    /// <summary>
    /// "1280x720" splits into two sides. "1280" gives one part and "1x2x3" three, so both are
    /// refused, as is a side of 0.
    /// </summary>
    private static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var across, var up] && IsSide(across, out var width) && IsSide(up, out var height)
            ? (width, height)
            : throw new StartException($"\"{text}\" is not a size. Give one such as --size 1280x720.");

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, out side) && side is > 0 and <= Texture.LongestSide;
}
