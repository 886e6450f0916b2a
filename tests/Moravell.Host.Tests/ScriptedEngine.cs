using Velmor.Lua;

namespace Moravell.Tests;

/// <summary>
/// A headless engine as the scripts find it: real LuaJIT with every binding, and all the managers but the one that
/// boots and updates. No frame has run yet.
/// </summary>
public class ScriptedEngine : HeadlessEngine
{
    /// <inheritdoc cref="HeadlessEngine(Func{Platform, Platform})"/>
    public ScriptedEngine(Func<Platform, Platform>? adjust = null)
        : base(adjust)
    {
        this.WriteStartUpScripts();
        StartScripts();
    }

    public LuaState Lua => LuaManager._lua!;

    public LuaManager LuaManager => LuaHelper.GetLuaManager()!;

    /// <summary>Runs a text and answers what it returns. Its error, a failed <c>assert</c> too, is thrown.</summary>
    public object?[] Run(string source) => Lua.DoString(source, "test");

    /// <summary>The value of an expression, converted as an argument of that type would be.</summary>
    public T Get<T>(string expression)
    {
        using var results = (LuaTable)Run($"return {{ ({expression}) }}")[0]!;
        return results.Get<T>(1);
    }

    /// <summary>Sets a global, and answers the value.</summary>
    public T Set<T>(string name, T value)
    {
        Lua.SetGlobal(name, value);
        return value;
    }

    /// <summary>Runs a text that must fail, and answers the error as a script would catch it.</summary>
    public string ErrorOf(string source) => Assert.Throws<LuaException>(() => Run(source)).Reason;

    /// <summary>Steps frames until the Lua expression is true.</summary>
    public void StepUntil(string condition) => StepUntil(() => Get<bool>($"not not ({condition})"));

    public override void Restart()
    {
        base.Restart();
        StartScripts();
    }

    private void StartScripts()
    {
        new SceneObject("GameManager").KeepAcrossScenes();
        StartUpCommand.AddFrameworkManagers(AppFacade.Instance);
        Engine.Current.Service<StateCloser>();
        LuaManager.InitStart();
    }

    // In the game it is the boot manager that closes the state.
    private sealed class StateCloser : IDisposable
    {
        public void Dispose() => LuaManager._lua?.Dispose();
    }
}
