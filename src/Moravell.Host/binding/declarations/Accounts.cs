using Tessaly.SDK;
using Velmor.Lua;

// A number is also a text, so the number's form is tried first.
[assembly: Bind(typeof(TessalyGlobal), Only = """
    New SetDebug IsInit IsDebug GetSupportedLoginJson UILogin UILogout GetModuleName
    TrackEvent(string,string,double) TrackEvent(string,string,string) LoginWithPlatform LoginWithGoogle
    LoginWithFacebook LoginWithAnonymous LoginWithTessaly TessalyLogout TessalyUserSignUp ChangePassword
    """)]
