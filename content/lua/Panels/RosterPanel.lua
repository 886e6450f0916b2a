-- The roster: a strip of the callings and a grid of ten thousand heroes, both shown by a few recycled items.
RosterPanel = { Name = "Roster" }

local UI, Util = VelmorEngine.UI, Moravell.Util
local Texts = require "Logic.Texts"

local HeroCount, StripCount = 10000, 40

-- The assets of a bundle by name, counted from 1; they load at once.
local function load(how, bundle, names)
    local found, resources = {}, Moravell.LuaHelper.GetResManager()
    resources[how](resources, bundle, names, function(assets)
        for index = 1, #names do found[index] = assets[index - 1] end
    end)
    return found
end

local function show(item, path, content)
    Util.Child(item, path):GetComponent(UI.Text).Content = content
end

function RosterPanel.Open()
    Moravell.LuaHelper.GetPanelManager():CreatePanel("Roster", nil)
end

function RosterPanel.Awake(panel)
    local pictures = {}
    for kind = 1, 8 do pictures[kind] = "hero-" .. kind end
    local faces = load("LoadSprite", "portraits", pictures)
    local classes, templates = Texts.Get("hero.classes"), load("LoadPrefab", "roster", { "HeroBadge", "HeroCell" })
    local function dress(item, index, numbered)
        local kind = index % 8 + 1
        Util.Child(item, "Portrait"):GetComponent(UI.Image).Sprite = faces[kind]
        show(item, "Class", classes[kind])
        if numbered then show(item, "Name", string.format(Texts.Get("hero.name"), index + 1)) end
    end

    local strip = Util.Child(panel, "Dialog/Strip"):GetComponent(SuperScrollViewController)
    strip:NewScroll(templates[1], StripCount, function(item, index)
        dress(item, index, false)
    end)
    local grid = Util.Child(panel, "Dialog/Grid"):GetComponent(SuperScrollViewController)
    grid:NewScroll(templates[2], HeroCount, function(item, index)
        dress(item, index, true)
    end)

    Util.Child(panel, "Dialog/Close"):GetComponent(Qelt.JButton):SetOnClickLuaCallback(function()
        Moravell.LuaHelper.GetPanelManager():ClosePanel("Roster")
    end)
end

function RosterPanel.Start() end

return RosterPanel
