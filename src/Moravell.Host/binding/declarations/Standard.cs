using Velmor.Lua;

[assembly: Bind(typeof(TimeSpan), Only = """
    New(int,int,int) New(int,int,int,int) FromSeconds(double) ToString(string) __add __sub __lt __le
    Days Hours Minutes Seconds Milliseconds Ticks TotalDays TotalHours TotalMinutes TotalSeconds TotalMilliseconds
    """)]
[assembly: Bind(typeof(DateTime), Only = """
    New(int,int,int) New(int,int,int,int,int,int) Parse(string) ToString(string) ToLocalTime ToUniversalTime
    AddDays AddHours AddMinutes AddSeconds __add __sub __lt __le
    UnixEpoch Now UtcNow Date Year Month Day DayOfWeek Hour Minute Second Millisecond Ticks
    """)]
[assembly: Bind(typeof(DayOfWeek))]
[assembly: Bind(typeof(WideIntegers), As = "System.Int64")]

[assembly: BindCallback(typeof(Action), typeof(Action<bool>), typeof(Action<int>), typeof(Action<string>))]
[assembly: BindCallback(typeof(Func<bool>), typeof(Func<int, int>), typeof(Predicate<int>), typeof(Comparison<int>))]
[assembly: BindCallback(typeof(Action<NotiData>))]
