/*
 * Checks from Lua that the attribution, statistics and notification clients can be started and
 * that callbacks run script functions. The callbacks append to one global table, so its contents
 * also show the order of the calls.
 */
namespace Moravell.Tests;

public sealed class ServiceBindingTests
{
    [Fact]
    public void ScriptsStartTheClientsAndHearTheirCallbacks()
    {
        using var engine = new ScriptedEngine();
        // heard and id are Lua globals because the assertions read them by name after the script
        // has ended, when its locals are gone.
        engine.Run("""
            heard = {}
            local attribution = com.velmor.attribution
            local config = attribution.AttributionConfig.New('token', attribution.AttributionEnvironment.Sandbox)
            config.SessionTracked = function(session) heard[#heard + 1] = 'session' end
            config.EventTracked = function(success) heard[#heard + 1] = success.EventToken end
            attribution.Attributor.Start(config)
            attribution.Attributor.TrackEvent(attribution.AttributionEvent.New('first-win'))
            PlayStats.Start('key', function(started) heard[#heard + 1] = tostring(started) end)
            local blue = VelmorEngine.Color32.New(0, 0, 255, 255)
            id = LocalNotification.SendRepeatingNotification(System.TimeSpan.FromSeconds(1),
                System.TimeSpan.FromSeconds(60), 'Chest', 'Open it', blue, true, true, true, '', '', 'daily', nil)
            """);
        engine.Step();

        Assert.Equal(["session", "first-win", "true"], engine.Get<List<string>>("heard"));
        Assert.Equal(1, engine.Get<int>("id"));
    }
}
