-- The home screen, a panel over the login scene: the player, the events, the settings and the guide's greeting.
HomePanel = {}

local UI, Util = VelmorEngine.UI, Moravell.Util
local Away = require "Scenes.Away"

-- The events of the banner, and their pictures.
local events = { "Summoning", "Golem", "Lights" }
local pictures = { "banner-1", "banner-2", "banner-3" }

local greeting = "欢迎来到莫拉维尔！山谷的夜色正好，出发吧。"

local function componentOf(panel, path, class)
    return Util.Child(panel, path):GetComponent(class)
end

local function onClick(panel, path, f)
    componentOf(panel, path, Qelt.JButton):SetOnClickLuaCallback(f)
end

-- Pictures that only an update brings: the home screen keeps its own look without them.
local function dressFromUpdate(panel)
    local resources = Moravell.LuaHelper.GetResManager()
    resources:LoadSprite("backgrounds", { "home" }, function(sprites)
        if sprites then componentOf(panel, "Backdrop", UI.Image).Sprite = sprites[0] end
    end)

    resources:LoadSprite("banners", pictures, function(sprites)
        if not sprites then return end
        for index, event in ipairs(events) do
            local image = componentOf(panel, "Events/Banner/Mask/List/" .. event, UI.Image)
            image.Sprite, image.Color = sprites[index - 1], VelmorEngine.Color.New(1, 1, 1, 1)
        end
    end)
end

-- The guide speaks while the caption shows.
local function greet(panel)
    local caption = Util.Child(panel, "Greeting")
    componentOf(panel, "Greeting/Line", UI.Text).Content = greeting
    VoiceManager.Instance:PlayVoice("greeting", function()
        -- A destroyed object equals nil only through Equals, since Lua does not compare with nil.
        if not caption:Equals(nil) then caption:SetActive(false) end
    end)
end

-- The hero idles; a tap makes her cheer, with a shout at the top, and she goes back to idling.
local function animateHero(panel)
    local hero = Util.Child(panel, "Hero")
    local state = hero:GetComponent(Velmor.Skeletons.Components.SkeletonGraphic).AnimationState
    state.Fired = state.Fired + function(_, event)
        if tostring(event) == "shout" then SeManager.Instance:PlaySe("confirm") end
    end
    panel:GetComponent(Moravell.LuaBehaviour):AddClick(hero, function()
        state:SetAnimation(0, "cheer", false)
        state:AddAnimation(0, "idle", true, 0)
    end)
end

-- Opens the home screen for the player { name, level }; leave() runs once the player has gone back.
function HomePanel.Open(player, leave)
    Moravell.LuaHelper.GetPanelManager():CreatePanel("Home", function(panel)
        componentOf(panel, "TopBar/Name", UI.Text).Content = player.name
        componentOf(panel, "TopBar/Level", UI.Text).Content = player.level and ("等级 " .. player.level) or "未连接服务器"
        dressFromUpdate(panel)
        onClick(panel, "TopBar/Settings", function() SettingsPanel.Open() end)
        onClick(panel, "TopBar/Filter", function() require("Panels.MaskWordPanel").Open() end)
        onClick(panel, "TopBar/Leave", function()
            local panels = Moravell.LuaHelper.GetPanelManager()
            panels:ClosePanel("Settings")
            panels:ClosePanel("Home")
            VoiceManager.Instance:Stop()
            leave()
        end)
        for _, screen in ipairs({ RosterPanel, TalePanel, TutorialPanel }) do
            onClick(panel, "Screens/" .. screen.Name, screen.Open)
        end
        animateHero(panel)
        onClick(panel, "Screens/Battle", function() Away.Go("battle", player, "battle") end)
        onClick(panel, "Screens/Gallery", function() Away.Go("gallery", player) end)
        greet(panel)
    end)
end

function HomePanel.Awake(panel)
    print("Home screen opened")
end

function HomePanel.Start()
    AudioManager.Instance:PlayBGM("home")
end

return HomePanel
