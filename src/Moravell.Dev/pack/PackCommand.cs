using System.CommandLine;

namespace Moravell.Dev;

internal static class PackCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> content = new("CONTENT") { Description = "The folder that holds manifest.json." };
        Option<DirectoryInfo> output = new("--out") { Description = "Where the result goes.", Required = true };
        Command command = new("pack", "Checks the content, and writes the package and the update tree.") { content, output };
        command.SetAction(given => Run(given.GetRequiredValue(content).FullName, given.GetRequiredValue(output).FullName));
        return command;
    }

    private static void Run(string content, string output)
    {
        Log.Written += entry => Console.Error.WriteLine(entry.Message);
        using var engine = IdleEngine.Start();
        var release = Packer.Pack(content, output);
        Console.WriteLine($"Packed {release.Files.Count} files into {output}, {release.UpdateOnly.Count} for download only.");
    }
}
