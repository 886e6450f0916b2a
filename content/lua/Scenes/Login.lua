local Login = {}

local UI, Util = VelmorEngine.UI, Moravell.Util
local Texts = require "Logic.Texts"
local cjson = require "cjson"
local Away = require "Scenes.Away"

-- The seconds between one failed attempt to reach the game server and the next.
local RetrySeconds = 3

-- The game server's answer to a login.
local LoginId, RefusedId = 2, 0

-- The seconds for which the greeting shows before the home screen opens.
local GreetingSeconds = 1.2

-- What the account service's refusals mean to the player, as keys of the texts.
local refusals = {
    USERNAME_TAKEN = "login.taken",
    WRONG_PASSWORD = "login.wrong",
    NO_SUCH_USER = "login.unknown",
    INVALID_INPUT = "login.invalid",
}

local Mist = VelmorEngine.Color.New(0xA9 / 255, 0xAF / 255, 0xD9 / 255, 1)
local Teal = VelmorEngine.Color.New(0x4F / 255, 0xD1 / 255, 0xC0 / 255, 1)
local Rose = VelmorEngine.Color.New(0xE5 / 255, 0x64 / 255, 0x7A / 255, 1)

-- Lives as long as the scene: it connects, and connects again whenever the connection is lost.
local function keepConnected()
    while true do
        Network.Connect()
        Routines.WaitUntil(function() return Network.state == "offline" end)
        Routines.WaitSeconds(RetrySeconds)
    end
end

-- The form of name and password. It signs up through the account service and logs in, and then calls
-- enter(name) with the account's name; enter answers whether the player is on the way in.
local function accountForm(form, enter)
    local function component(path, class) return Util.Child(form, path):GetComponent(class) end
    local name, password = component("Name", UI.InputField), component("Password", UI.InputField)
    local message = component("Message", UI.Text)
    local sdk = Tessaly.SDK.TessalyGlobal.New()
    local asking = false

    local function tell(colour, key, ...)
        message.Content, message.Color = string.format(Texts.Get(key), ...), colour
    end
    local function refused(code)
        if refusals[code] then tell(Rose, refusals[code]) else tell(Rose, "login.failed", tostring(code)) end
    end
    local function ask(call)
        if asking then return end
        asking = true
        tell(Mist, "login.asking")
        call(name.Text, password.Text)
    end

    -- A sign-up has no callback: its answer comes back through the activity's messages.
    Game.OnAnswer("tessalyUserSignUp", function(answer)
        asking = false
        if answer.success then tell(Teal, "login.made") else refused(answer.errorCode) end
    end)
    component("SignUp", Qelt.JButton):SetOnClickLuaCallback(function()
        ask(function(who, secret) sdk:TessalyUserSignUp(who, secret, nil) end)
    end)

    local loggedIn = Util.LuaFunctionToTessalyLoginCallback(function(code, details)
        asking = false
        if code ~= 0 then return refused(code) end
        message.Content = ""
        enter(cjson.decode(details).userName)
    end)
    component("LogIn", Qelt.JButton):SetOnClickLuaCallback(function()
        ask(function(who, secret) sdk:LoginWithTessaly(who, secret, loggedIn) end)
    end)
end

function Login.Start()
    local canvas = VelmorEngine.SceneObject.Find("Canvas")
    local status = Util.Child(canvas, "Account/Status"):GetComponent(UI.Text)
    local behaviour = canvas:AddComponent(Moravell.LuaDelegateBehavior)
    local returning = Away.Returning()
    if not returning then AudioManager.Instance:PlayBGM("login") end

    local function show(state) status.Content = Texts.Get("login." .. state) end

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
    local account
    Network.On(LoginId, function(buffer)
        local player, helper = MessagePack.Value.Parse(buffer:ReadBuffer()), Moravell.MPackHelper
        local level = helper.MPackKeyToInt(player, "level")
        status.Content = string.format(Texts.Get("login.welcomeLevel"), account, level)
        if entering then enter({ name = account, level = level }) end
    end)
    Network.On(RefusedId, function(buffer)
        status.Content = buffer:ReadString()
        entering = false
    end)
    behaviour:SetOnDestroyDelegate(function()
        Network.Watch(nil)
        Network.On(LoginId, nil)
        Network.On(RefusedId, nil)
        Game.OnAnswer("tessalyUserSignUp", nil)
    end)
    behaviour:StartRoutine(Routines.Wrap(keepConnected))

    -- Only a player whom the account service has let in enters the game server.
    accountForm(Util.Child(canvas, "Account"), function(name)
        if entering then return end
        entering, account = true, name
        print("The player entered")
        SeManager.Instance:PlaySe("confirm")
        if not Network.Send(LoginId, function(buffer) buffer:WriteString(name) end) then
            status.Content = string.format(Texts.Get("login.welcome"), name)
            enter({ name = name })
        end
    end)

    -- A player back from another scene goes straight home.
    if returning then
        entering = true
        enter(returning, 0)
    end
end

return Login
