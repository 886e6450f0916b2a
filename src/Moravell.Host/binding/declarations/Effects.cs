using Velmor.Lua;

[assembly: Bind(typeof(BuffFx))]
