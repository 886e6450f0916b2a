/*
 * Declares the reference command, which writes LuaBinder's text to the file given with --out, or
 * to standard output without it, so that it can be piped.
 */
using System.CommandLine;

namespace Moravell.Dev;

internal static class ReferenceCommand
{
    public static Command Create()
    {
        Option<FileInfo> output = new("--out") { Description = "Where it goes, in place of standard output." };
        Command command = new("reference", "Writes the reference of what scripts can call, in Markdown.") { output };
        command.SetAction(given =>
        {
            if (given.GetValue(output) is { } file)
                AtomicFile.Write(file.FullName, LuaBinder.Reference);
            else
                Console.Write(LuaBinder.Reference);
        });
        return command;
    }
}
