/*
 * Tests the attribution client in a headless engine: what it tells its callbacks, when it does so,
 * and what it records. The callbacks add short lines to one list, so a test can check their order
 * as well as their content. Answers arrive when the engine steps, so a test has to call Step
 * before it looks at that list. Records are read back through an EventJournal.
 */
using com.velmor.attribution;

namespace Velmor.Services.Tests;

public sealed class AttributionTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly List<string> told = [];
    private readonly AttributionConfig config;

    /// <summary>
    /// The id itself is not known in advance, so the session line holds its length, which the tests
    /// expect to be 32.
    /// </summary>
    public AttributionTests() => config = new AttributionConfig("app-token", AttributionEnvironment.Sandbox)
    {
        AttributionChanged = attribution => told.Add($"attribution {attribution.Network}"),
        SessionTracked = session => told.Add($"session {session.Adid.Length}"),
        SessionFailed = session => told.Add($"no session: {session.Message}"),
        EventTracked = success => told.Add($"event {success.EventToken}"),
        EventFailed = failure => told.Add($"no event {failure.EventToken}: {failure.Message}"),
    };

    /// <summary>
    /// Entries without an event token, such as installs and sessions, show the app token instead.
    /// The journal is read anew on each use.
    /// </summary>
    private IEnumerable<string> Recorded => new EventJournal(AttributionUtils.RecordName).Read()
        .Select(entry => $"{entry["kind"]} {entry["eventToken"] ?? entry["appToken"]}");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheFirstStartIsAnInstallAndLaterOnesAreSessionsAnsweredInTheNextFrame()
    {
        Attributor.Start(config);
        // Nothing may be told from within Start itself; the answers wait for the step.
        Assert.Empty(told);
        engine.Step();
        var adid = Attributor.Adid;
        // What the first run stored must outlast the restart: the second start is then a session
        // with the same id, and the attribution is not told again.
        engine.Restart();
        Attributor.Start(config);
        engine.Step();

        Assert.Equal(["attribution Organic", "session 32", "session 32"], told);
        Assert.Equal(["install app-token", "session app-token"], Recorded);
        Assert.Equal(adid, Attributor.Adid);
    }

    [Fact]
    public void AnEventIsRecordedWithItsRevenueOrRefusedWithoutAToken()
    {
        Attributor.Start(config);
        var purchase = new AttributionEvent("abc123");
        purchase.SetRevenue(0.99, "EUR");
        purchase.AddCallbackParameter("item", "sword");
        Attributor.TrackEvent(purchase);
        // Both refusals are told through EventFailed, in the order of the calls: first the empty
        // token, then the client that is switched off.
        Attributor.TrackEvent(new AttributionEvent(""));
        Attributor.IsEnabled = false;
        Attributor.TrackEvent(new AttributionEvent("off"));
        engine.Step();

        Assert.Equal(
            ["attribution Organic", "session 32", "event abc123", "no event : The event has no token.",
                "no event off: The client is switched off."],
            told);
        // The last entry is still the purchase, so neither refused event was recorded after it.
        var recorded = new EventJournal(AttributionUtils.RecordName).Read()[^1];
        Assert.Equal(
            ("abc123", 0.99, "EUR", "sword"),
            ((string)recorded["eventToken"]!, (double)recorded["revenue"]!, (string)recorded["currency"]!,
                (string)recorded["parameters"]!["item"]!));
    }

    [Fact]
    public void AStartWithoutAppTokenFailsAndRecordsNothing()
    {
        // Only SessionFailed is passed on, reusing the callback that writes to the list.
        Attributor.Start(new AttributionConfig("", AttributionEnvironment.Production)
        {
            SessionFailed = config.SessionFailed,
        });
        engine.Step();

        Assert.Equal(["no session: The configuration has no app token."], told);
        Assert.Empty(Recorded);
    }
}
