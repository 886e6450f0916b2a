using Velmor.Lua;

[assembly: Bind(typeof(NativeCenter), Only = """
    Login IsLogin OpenWebviewUrl LoadCorvaneCustomerPage BindUser CreateRole SwitchAccount ReadMeta
    CheckStoragePermission RequestStoragePermission TrackEvent LogOut NativeShare NotyfyZone IsNotifiAllow
    CallAndroidNative CallStrAndroidNative ShareScreenshoot CallIosNative TrackGameUpdateAssetEvent GetSystemLan
    GetCurrentLan Instance _Instance _onpmssuccess
    """)]
