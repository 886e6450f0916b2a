using System.Text;

namespace Moravell.Desktop;

/// <summary>Writes the log to standard output: unbuffered, and in UTF-8 whatever the locale.</summary>
internal static class ConsoleLog
{
    public static void Start()
    {
        var output = Stream.Synchronized(Console.OpenStandardOutput());
        Log.Written += entry => Write(output, entry);
    }

    private static void Write(Stream output, LogEntry entry)
    {
        try
        {
            output.Write(Encoding.UTF8.GetBytes($"{entry}\n"));
        }
        catch (IOException)
        {
            // The log's disk is full. The game goes on, and there is nowhere to say so.
        }
    }
}
