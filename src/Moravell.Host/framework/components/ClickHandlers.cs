using Velmor.Lua;
using VelmorEngine.Events;
using VelmorEngine.UI;

namespace Moravell;

/// <summary>Lua functions that listen to buttons, one for each button name.</summary>
/// <param name="call">How a function is called with its button.</param>
internal sealed class ClickHandlers(Action<LuaFunction, SceneObject> call)
{
    private readonly Dictionary<string, Handler> handlers = [];

    public void Add(SceneObject? button, LuaFunction? function)
    {
        if (button == null || !function.IsSet())
            return;

        var handler = new Handler(function, button.Transform.Require<Button>().Clicked, OnClick);
        if (!handlers.TryAdd(button.Name, handler))
            throw new ArgumentException($"A button named \"{button.Name}\" already has a click function.");
        handler.Clicked.AddListener(handler.Listener);

        void OnClick()
        {
            if (function.IsSet())
                call(function, button);
        }
    }

    public void Remove(SceneObject? button)
    {
        if (button is not null && handlers.Remove(button.Name, out var handler))
            handler.Release();
    }

    public void Clear()
    {
        foreach (var handler in handlers.Values)
            handler.Release();
        handlers.Clear();
    }

    private sealed record Handler(LuaFunction Function, VelmorEvent Clicked, VelmorAction Listener)
    {
        // The listener has to go too: a function that serves several buttons outlives this release.
        public void Release()
        {
            Clicked.RemoveListener(Listener);
            Function.Dispose();
        }
    }
}
