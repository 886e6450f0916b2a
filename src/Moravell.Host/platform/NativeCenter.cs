using Moravell;

/// <summary>The bridge to the phone's activity: calls go out by name, and answers come back as messages.</summary>
public partial class NativeCenter : ScriptComponent, IMessageReceiver
{
    private const string LanguageKey = "SELECT_LAN";

    public static NativeCenter? _Instance;

    public static NativeCenter Instance => Singleton.Get(ref _Instance, nameof(NativeCenter));

    /// <summary>Runs each time that the activity reports the storage permission as granted.</summary>
    [NotSaved]
    public Action? _onpmssuccess { get; set; }

    private static IActivity aj => Activity.Current;

    public void Login() => aj.Call("Login");

    public void IsLogin() => aj.Call("IsLogin");

    public void LogOut() => aj.Call("Logout");

    public void BindUser() => aj.Call("BindUser");

    public void SwitchAccount() => aj.Call("SwitchAccount");

    public void CreateRole(string role, string role_id) => aj.Call("CreateRole", role, role_id);

    public void NotyfyZone(string server_name, string server_id, string role_id, string role_name) =>
        aj.Call("NotyfyZone", server_name, server_id, role_id, role_name);

    public void OpenWebviewUrl(string _url) => aj.Call("OpenWebviewUrl", _url);

    public void LoadCorvaneCustomerPage() => aj.Call("LoadCustomerPage");

    public string? ReadMeta(string _metaname) => (string?)aj.Call("readMeta", _metaname);

    public bool CheckStoragePermission() => aj.Call("checkStoragePermission") is 1;

    /// <summary>A grant comes back through <see cref="_onpmssuccess"/>. A refusal is not reported.</summary>
    public void RequestStoragePermission() => aj.Call("requestStoragePermission");

    public bool IsNotifiAllow() => aj.Call("checkNotiAllowPermission") is 1;

    public void TrackEvent(string _str) => aj.Call("trackEvent", _str);

    public void CallAndroidNative(string _str) => aj.Call("CallAndroidNative", _str);

    public string? CallStrAndroidNative(string json_str) => (string?)aj.Call("CallStrAndroidNative", json_str);

    /// <summary>Has no effect on Android.</summary>
    public void CallIosNative(string _str) { }

    /// <summary>Told when an update begins and when it has succeeded. This channel reports neither.</summary>
    public void TrackGameUpdateAssetEvent(string state, string url, string errorMsg) { }

    /// <summary>The name of the device's language. Simplified Chinese is called "Chinese".</summary>
    public string GetSystemLan() => Application.SystemLanguage switch
    {
        SystemLanguage.ChineseSimplified => nameof(SystemLanguage.Chinese),
        var language => language.ToString(),
    };

    /// <summary>The language that the player has chosen, or else the device's.</summary>
    public string GetCurrentLan() => Preferences.GetString(LanguageKey, GetSystemLan());

    bool IMessageReceiver.Receive(string message, string text)
    {
        switch (message)
        {
            case "OnMsg":
                Util.CallMethod("Game", "OnNativeMsg", text);
                return true;
            case "OnPermissionAgreed":
                _onpmssuccess?.Invoke();
                return true;
            default:
                return false;
        }
    }

    internal static SceneObject[] GetKeptObjects() => SceneObject.FindKept();

    protected override void OnCreate() => _Instance = this;
}
