using System.Net.Sockets;

namespace Moravell.Tests;

internal static class PeerSocket
{
    public static void SendHex(this Socket socket, string bytes) => socket.Send(Convert.FromHexString(bytes));

    public static string ReadHex(this Socket socket, int count)
    {
        var bytes = new byte[count];
        new NetworkStream(socket).ReadExactly(bytes);
        return Convert.ToHexString(bytes);
    }

    /// <summary>Sends in pieces of random length, from another thread, and then closes.</summary>
    public static void Dribble(this Socket socket, byte[] bytes, int seed) => Task.Run(() =>
    {
        var random = new Random(seed);
        for (var sent = 0; sent < bytes.Length;)
            sent += socket.Send(bytes.AsSpan(sent, Math.Min(1 << random.Next(12), bytes.Length - sent)));
        socket.Shutdown(SocketShutdown.Send);
    });

    /// <summary>Waits for the client to close its end.</summary>
    public static bool IsLeft(this Socket socket) => socket.Poll(TimeSpan.FromSeconds(30), SelectMode.SelectRead)
        && socket.Available == 0;
}
