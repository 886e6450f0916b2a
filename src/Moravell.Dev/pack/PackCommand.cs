/*
 * Declares the pack command and runs it, leaving the work to Packer and printing a summary at the
 * end. Log entries go to standard error, which keeps standard output for that summary.
 */
using System.CommandLine;

namespace Moravell.Dev;

internal static class PackCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> content = new("CONTENT") { Description = "The folder that holds manifest.json." };
        Option<DirectoryInfo> output = new("--out") { Description = "Where the result goes.", Required = true };
        Command command = new("pack", "Checks content, and writes a package and an update tree.") { content, output };
        command.SetAction(given => Run(given.GetRequiredValue(content), given.GetRequiredValue(output)));
        return command;
    }

    private static void Run(DirectoryInfo content, DirectoryInfo output)
    {
        Log.Written += entry => Console.Error.WriteLine(entry.Message);
        // Must outlive Pack, which tries the content in it.
        using var engine = IdleEngine.Start();
        var release = Packer.Pack(content.FullName, output.FullName);
        Console.WriteLine($"Packed {release.Files.Count} files ({release.UpdateOnly.Count} update-only) into {output}");
    }
}
