using com.velmor.attribution;
using Velmor.Analytics;
using Velmor.Lua;
using Velmor.Notifications;

// The attribution client, in the module of its own namespace.
[assembly: Bind(typeof(AttributionConfig))]
[assembly: Bind(typeof(Attributor))]
[assembly: Bind(typeof(EventSuccess))]
[assembly: Bind(typeof(EventFailure))]
[assembly: Bind(typeof(AttributionEvent))]
[assembly: Bind(typeof(AttributionEnvironment))]
[assembly: Bind(typeof(Attribution))]
[assembly: Bind(typeof(AttributionLogLevel))]
[assembly: Bind(typeof(SessionFailure))]
[assembly: Bind(typeof(SessionSuccess))]
[assembly: Bind(typeof(AttributionUtils))]
[assembly: BindCallback(typeof(Action<Attribution>), typeof(Action<EventSuccess>), typeof(Action<EventFailure>))]
[assembly: BindCallback(typeof(Action<SessionSuccess>), typeof(Action<SessionFailure>))]

[assembly: Bind(typeof(PlayStats), As = "PlayStats")]

// The display is the desktop's to choose.
[assembly: Bind(typeof(LocalNotification), As = "LocalNotification", Except = "Display Pending")]
