/*
 * Runs the client; a StartException becomes one line on standard error and exit code 1.
 */
using Moravell.Desktop;

try
{
    if (ClientOptions.Parse(args) is { } options)
        Client.Run(options);
    return 0;
}
catch (StartException failure)
{
    Console.Error.WriteLine($"moravell: {failure.Message.ReplaceLineEndings(" ")}");
    return 1;
}
