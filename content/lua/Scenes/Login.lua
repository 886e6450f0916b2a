local Login = {}

local Away = require "Scenes.Away"

-- The seconds between one failed attempt to reach the game server and the next.
local RetrySeconds = 3

-- The game server's answer to a login.
local LoginId, RefusedId = 2, 0

-- The seconds for which the greeting shows before the home screen opens.
local GreetingSeconds = 1.2

local says = {
    offline = "未连接服务器，稍后重试…",
    finding = "正在寻找服务器…",
    connecting = "正在连接服务器…",
    connected = "已连接服务器",
}

-- Lives as long as the scene: it connects, and connects again whenever the connection is lost.
local function keepConnected()
    while true do
        Network.Connect()
        Routines.WaitUntil(function() return Network.state == "offline" end)
        Routines.WaitSeconds(RetrySeconds)
    end
end

function Login.Start()
    local canvas = VelmorEngine.SceneObject.Find("Canvas")
    local status = Moravell.Util.Child(canvas, "Status"):GetComponent(VelmorEngine.UI.Text)
    local behaviour = canvas:AddComponent(Moravell.LuaDelegateBehavior)
    local returning = Away.Returning()
    if not returning then AudioManager.Instance:PlayBGM("login") end

    local function show(state) status.Content = says[state] end

    -- From the greeting to the home screen, and back to the music of this scene once the player leaves it.
    local entering, atHome = false, false
    local function enter(player, greeting)
        behaviour:StartRoutine(Routines.Wrap(function()
            Routines.WaitSeconds(greeting or GreetingSeconds)
            atHome = true
            HomePanel.Open(player, function()
                entering, atHome = false, false
                show(Network.state)
                AudioManager.Instance:PlayBGM("login")
            end)
        end))
    end

    show(Network.state)
    Network.Watch(function(state)
        show(state)
        -- A login that the server can no longer answer may be tried again.
        if state == "offline" and not atHome then entering = false end
    end)
    Network.On(LoginId, function(buffer)
        local player, helper = MessagePack.Value.Parse(buffer:ReadBuffer()), Moravell.MPackHelper
        local name, level = helper.MPackKeyToString(player, "name"), helper.MPackKeyToInt(player, "level")
        status.Content = "欢迎，" .. name .. "（等级 " .. level .. "）"
        if entering then enter({ name = name, level = level }) end
    end)
    Network.On(RefusedId, function(buffer)
        status.Content = buffer:ReadString()
        entering = false
    end)
    behaviour:SetOnDestroyDelegate(function()
        Network.Watch(nil)
        Network.On(LoginId, nil)
        Network.On(RefusedId, nil)
    end)
    behaviour:StartRoutine(Routines.Wrap(keepConnected))

    behaviour:AddClick(Moravell.Util.Child(canvas, "Enter"), function()
        if entering then return end
        entering = true
        print("The player entered")
        SeManager.Instance:PlaySe("confirm")
        if not Network.Send(LoginId, function(buffer) buffer:WriteString("旅人") end) then
            status.Content = "欢迎，旅人"
            enter({ name = "旅人" })
        end
    end)

    -- A player back from another scene goes straight home.
    if returning then
        entering = true
        enter(returning, 0)
    end
end

return Login
