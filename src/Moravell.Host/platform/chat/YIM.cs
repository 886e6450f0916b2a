/// <summary>The chat service's facade. This game has no chat: every call does nothing, and no text passes.</summary>
public sealed class YIM : ScriptComponent
{
    public static YIM? Instance { get; private set; }

    public string RoomNow { get; set; } = "";

    public string ServerRoom { get; set; } = "Server";

    /// <summary>The text as the chat's filter would let it through: never any.</summary>
    public string Hexie(string? t) => "";

    public void InitSdPinbizi() { }

    public void Login() { }

    public void Logout() { }

    public void GetPrivateTalkListHistory() { }

    public void GetPrivateTalkHistory(string friendId) { }

    public void GetRoomTalkHistory(string roomId) { }

    public void DelPrivateTalkHistory(string friendId) { }

    public void DelPrivateTalkId(ulong messageID) { }

    public void JoinChatroom(string roomName) { }

    public void LeaveChatroom() { }

    public void SendRoomMessage(string tex) { }

    public void SendPrivateMessage(string id, string tex) { }

    public void SendPvpPrivateMessage(string id, string tex) { }

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
