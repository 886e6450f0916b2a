using System.CommandLine;

namespace Moravell.Dev;

internal static class ServeCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "The folder that pack wrote." };
        Option<ushort> port = new("--port")
        {
            Description = "The port on 127.0.0.1; 0 takes any free one.",
            DefaultValueFactory = _ => DevServer.DefaultPort,
        };
        Command command = new("serve", "Runs the servers that a client talks to, on loopback.") { folder, port };
        command.SetAction((given, stop) => Run(given.GetRequiredValue(folder).FullName, given.GetValue(port), stop));
        return command;
    }

    private static async Task Run(string folder, int port, CancellationToken stop)
    {
        Log.Written += entry => Console.WriteLine(entry.Message);
        await using var server = await DevServer.StartAsync(folder, port);
        Console.WriteLine($"Serving {folder} at {server.Address}");
        await server.WaitForShutdownAsync(stop);
    }
}
