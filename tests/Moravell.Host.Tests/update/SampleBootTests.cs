/*
 * Runs the whole sample once, from packing through the update and the login to a player entering,
 * against a DevServer that works on the same folder as the client.
 */
using Moravell.Dev;

namespace Moravell.Tests;

public sealed class SampleBootTests
{
    [Fact]
    public async Task TheSampleDownloadsItsUpdateAndBootsToALoginThatCallsLua()
    {
        var engine = new HeadlessEngine();
        engine.PackSample();
        var server = await DevServer.StartAsync(engine.Folder.Root);
        try
        {
            // Both addresses point at the local server, and they are set before the start so that
            // the first request already goes there.
            engine.Activity.Meta["WEB_URL"] = engine.Activity.Meta["BACK_URL"] = server.Address;
            engine.StartToLoginScene();
            Assert.Contains("before wait pause 55 ShowB1", engine.LogLines);
            engine.EnterAs();

            Assert.Contains("The player entered", engine.LogLines);
            // Lines that the package already has are left out; the others must match their listed
            // MD5 on disk.
            var packaged = File.ReadLines(engine.Folder["package/assets/files.txt"]);
            Assert.All(
                File.ReadLines(engine.Folder["update/Android/files.txt"]).Except(packaged),
                line => Assert.Equal(
                    line.Split('|')[1], Util.md5file(engine.Folder[$"data/moravell/{line.Split('|')[0]}"])));
        }
        finally
        {
            // The client goes first, so that the game server's leaving is no error in its log.
            engine.Dispose();
            await server.DisposeAsync();
        }
    }
}
