using Moravell;
using Velmor.Lua;

[assembly: Bind(typeof(Base), Only = "LuaManager")]
[assembly: Bind(typeof(View), Only = "OnMessage")]
[assembly: Bind(typeof(Manager), Only = "")]

[assembly: Bind(typeof(LuaManager), Only = "InitStart DoFile DoString CallFunction LuaGC Close _lua")]
[assembly: Bind(typeof(LuaTool))]
[assembly: Bind(typeof(FileUtil), Only = "SaveFile LoadFile LoadFileInPackage Instance _Instance PathURL FilePathURL")]

[assembly: Bind(typeof(ThreadManager), Only = "AddEvent")]
[assembly: Bind(typeof(TimerManager), Only = """
    StartTimer StopTimer AddTimerEvent RemoveTimerEvent StopTimerEvent ResumeTimerEvent Interval
    """)]

[assembly: Bind(typeof(AppConst), Constants = "UpdateMode=0")]
[assembly: Bind(typeof(GameConfig))]

[assembly: Bind(typeof(Qelt.SerializeObject))]
[assembly: Bind(typeof(Qelt.LocalInfo))]
[assembly: Bind(typeof(Qelt.LocalInfoMgr))]
[assembly: Bind(typeof(Qelt.Util), Only = "ToHex ToBytes(int) ToBytes(long) ToShort ToLong ToInt")]
[assembly: Bind(typeof(Qelt.GB), Only = "Log LogError NeedLog Instance LockUI LockUINum")]
[assembly: Bind(typeof(Qelt.GBehaviour), Only = "VisiblePos InvisiblePos Init")]
