using Velmor.Lua;

// The manifest holds the script key.
[assembly: Bind(typeof(Application), Except = "Manifest")]
[assembly: BindCallback(typeof(Application.LowMemoryCallback))]

[assembly: Bind(typeof(Screen))]
[assembly: Bind(typeof(SleepTimeout))]
[assembly: Bind(typeof(Time))]
[assembly: Bind(typeof(SystemInfo))]
[assembly: Bind(typeof(Preferences))]

// Entries are written on any thread, so scripts cannot listen to them.
[assembly: Bind(typeof(Log), Only = "Info Warning Error")]

[assembly: Bind(typeof(Input), Except = "EventReceived")]
[assembly: Bind(typeof(Key))]
[assembly: Bind(typeof(PointerButton))]
