using Velmor.Lua;

[assembly: Bind(typeof(GameCenterManager), Only = """
    GetInstance Start HandleAuthenticated ReportProgress ShowAchievements ReportScore ShowLeaderboard
    HandleScoreReported
    """)]
[assembly: Bind(typeof(YIM), Only = """
    Instance ServerRoom Hexie InitSdPinbizi Login Logout GetPrivateTalkListHistory GetPrivateTalkHistory
    GetRoomTalkHistory DelPrivateTalkHistory DelPrivateTalkId JoinChatroom LeaveChatroom SendRoomMessage
    SendPrivateMessage SendPvpPrivateMessage
    """)]
