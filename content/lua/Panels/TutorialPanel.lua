-- The tutorial: three steps in the bar, each finished when it has had its time, and the next one then shown.
TutorialPanel = { Name = "Tutorial" }

local Util = Moravell.Util
local Texts = require "Logic.Texts"

function TutorialPanel.Open()
    Moravell.LuaHelper.GetPanelManager():CreatePanel("Tutorial", nil)
end

-- Shows the steps from the first; each one's completion finishes it and adds the one after.
local function play(bar)
    local steps = Texts.Get("tutorial.steps")
    local function step(number)
        bar:AddStepLua(steps[number], function()
            bar:FinishStep()
            if number < #steps then step(number + 1) end
        end)
    end
    bar:Show(true)
    step(1)
end

function TutorialPanel.Awake(panel)
    local bar = Util.Child(panel, "Dialog/Tuto"):GetComponent(TutoStep)
    bar:Init()
    Util.Child(panel, "Dialog/Begin"):GetComponent(Qelt.JButton):SetOnClickLuaCallback(function() play(bar) end)
    Util.Child(panel, "Dialog/Close"):GetComponent(Qelt.JButton):SetOnClickLuaCallback(function()
        Moravell.LuaHelper.GetPanelManager():ClosePanel("Tutorial")
    end)
end

function TutorialPanel.Start() end

return TutorialPanel
