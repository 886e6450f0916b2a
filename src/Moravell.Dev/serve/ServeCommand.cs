/*
 * Defines the serve command and runs it. Create declares the folder and the two ports, and its
 * action passes the parsed values to Run, which starts the servers, prints where they listen and
 * waits for the shutdown.
 */
using System.CommandLine;

namespace Moravell.Dev;

internal static class ServeCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "The folder that pack wrote." };
        // As a ushort, a port outside 0 to 65535 is already refused by the parser, before Run is
        // called.
        Option<ushort> port = new("--port")
        {
            Description = "The port on 127.0.0.1; 0 takes any free one.",
            DefaultValueFactory = _ => DevServer.DefaultPort,
        };
        Option<ushort> chatPort = new("--chat-port")
        {
            Description = "The port of the chat lines that the word filter's sample masks; 0 takes any free one.",
            DefaultValueFactory = _ => ChatLineServer.DefaultPort,
        };
        Command command = new("serve", "Runs the servers that a client talks to, on loopback.")
        {
            folder, port, chatPort,
        };
        command.SetAction((given, stop) => Run(
            given.GetRequiredValue(folder).FullName, given.GetValue(port), given.GetValue(chatPort), stop));
        return command;
    }

    private static async Task Run(string folder, int port, int chatPort, CancellationToken stop)
    {
        // Subscribed before the start, so that what the servers log while starting is printed too.
        Log.Written += entry => Console.WriteLine(entry.Message);
        // Disposed when the wait below ends, also when it ends by an exception.
        await using var server = await DevServer.StartAsync(folder, port, chatPort);
        // The address comes last, where a script that waits for this line finds it.
        Console.WriteLine($"Serving {folder}, chat lines on port {server.ChatPort}, at {server.Address}");
        await server.WaitForShutdownAsync(stop);
    }
}
