using Velmor.Lua;

[assembly: Bind(typeof(SuperScrollViewController), Only = "NewScroll ContinueScroll SetRefeshDelegate")]
