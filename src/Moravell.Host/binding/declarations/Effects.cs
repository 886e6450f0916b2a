using Velmor.Lua;

[assembly: Bind(typeof(BuffFx))]
[assembly: Bind(typeof(Qelt.TweenArgs))]
