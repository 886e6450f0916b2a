/*
 * Runs the command that the arguments name. The library's own exception handler is off, so bad
 * input reaches the catch here, which prints only the message and returns 1; other exceptions pass
 * through.
 */
using System.CommandLine;
using Moravell.Dev;

RootCommand tool = new("Packs Moravell's content, and serves it as the game's servers would.")
{
    PackCommand.Create(),
    ServeCommand.Create(),
    ReferenceCommand.Create(),
};

try
{
    return await tool.Parse(args).InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (ContentException.IsBadInput(error))
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
