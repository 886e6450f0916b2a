using Velmor.Lua;

// The manifest holds the script key.
[assembly: Bind(typeof(Application), Except = "Manifest")]
[assembly: BindCallback(
    typeof(Application.AdvertisingIdentifierCallback),
    typeof(Application.LowMemoryCallback),
    typeof(Application.LogCallback))]

[assembly: Bind(typeof(Screen))]
[assembly: Bind(typeof(SleepTimeout))]
[assembly: Bind(typeof(Time))]
[assembly: Bind(typeof(SystemInfo))]
[assembly: Bind(typeof(Preferences))]

// Entries are written on any thread: scripts hear them through Application.LogWritten, on the main thread.
[assembly: Bind(typeof(Log), Only = "Info Warning Error")]
[assembly: Bind(typeof(LogLevel))]

[assembly: Bind(typeof(Input), Except = "EventReceived")]
[assembly: Bind(typeof(Key))]
[assembly: Bind(typeof(PointerButton))]
