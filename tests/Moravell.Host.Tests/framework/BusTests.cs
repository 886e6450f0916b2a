/*
 * Exercises the message bus and the manager registry of the facade. Listeners are registered
 * through Controller.Instance, while messages, commands and managers go through
 * AppFacade.Instance, so the order of calls within a test matters. Each listener adds its name and
 * the message body to heard, which shows both who was reached and in what order. A new
 * HeadlessEngine surrounds each test and is disposed after it.
 */
namespace Moravell.Tests;

public sealed class BusTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly List<string> heard = [];

    private static AppFacade Facade => AppFacade.Instance;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ViewsHearOnceInTheOrderOfTheirFirstRegistration()
    {
        var (first, second) = (Listener("first"), Listener("second"));
        Controller.Instance.RegisterViewCommand(first, ["Ping"]);
        Controller.Instance.RegisterViewCommand(second, ["Ping", "Pong"]);
        // Removing first does not cost it its place. Message 1 reaches second alone; after first
        // registers again, message 2 reaches first before second. Naming Ping twice still gives
        // one call, and the unknown name is ignored.
        Controller.Instance.RemoveViewCommand(first, ["Ping", "Unknown"]);
        Facade.SendMessageCommand("Ping", 1);
        Controller.Instance.RegisterViewCommand(first, ["Ping", "Ping"]);
        Facade.SendMessageCommand("Ping", 2);
        Facade.SendMessageCommand("Unheard");

        Assert.Equal(["second 1", "first 2", "second 2"], heard);
    }

    [Fact]
    public void ACommandTakesTheMessageFromTheViewsAndMayUseTheBusItself()
    {
        Controller.Instance.RegisterViewCommand(Listener("view"), ["Ping"]);
        Facade.RegisterCommand("Ping", typeof(ControllerCommand));
        Facade.SendMessageCommand("Ping", "taken");
        // This registration replaces ControllerCommand. StepAsideCommand removes itself before it
        // sends again, so the second message finds no command and goes to the view; without the
        // removal it would call itself without end.
        Facade.RegisterCommand("Ping", typeof(StepAsideCommand));
        Facade.SendMessageCommand("Ping");

        Assert.Equal(["view passed on"], heard);
        Assert.False(Facade.HasCommand("Ping"));
    }

    [Fact]
    public void AKeyHoldsOneManagerUntilItIsRemoved()
    {
        var carrier = new SceneObject("GameManager");
        var view = carrier.AddComponent<View>();
        var first = Facade.AddManager<TimerManager>("TimeManager");
        Assert.Same(first, Facade.AddManager<TimerManager>("TimeManager"));
        Assert.Same(first, view.TimerManager);
        // A key that holds a manager of another type raises, whereas a key without a manager gives
        // null, as checked after the removal.
        Assert.Throws<InvalidCastException>(() => Facade.GetManager<LuaManager>("TimeManager"));

        Facade.RemoveManager("TimeManager");
        engine.Step();
        Assert.True(first.IsDestroyed);
        Assert.Null(Facade.GetManager<TimerManager>("TimeManager"));
        // The view must find the new manager here, so a reference it kept from before the removal
        // would fail the test.
        Assert.Same(Facade.AddManager<TimerManager>("TimeManager"), view.TimerManager);
    }

    private RecordingView Listener(string name) => new(message => heard.Add($"{name} {message.Body}"));

    private sealed class StepAsideCommand : ControllerCommand
    {
        public override void Execute(IMessage message)
        {
            Facade.RemoveCommand(message.Name);
            Facade.SendMessageCommand(message.Name, "passed on");
        }
    }
}
