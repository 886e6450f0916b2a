using Moravell;
using Velmor.Lua;

[assembly: Bind(typeof(Main), Only = "")]
[assembly: Bind(typeof(GameManager), Only = """
    GetInstance StartGame StartCheckResource CheckExtractResource OnResourceInited DoFile CallMethod
    PauseDownload ResumeDownload StopAndCleanDownload OnGetClick CheckNativePermission OnPermissionSuccess
    asyndownload_list
    """)]
