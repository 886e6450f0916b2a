using Velmor.Lua;

[assembly: Bind(typeof(Moravell.Util), Except = "Random(int,int)")]
