-- The word filter's test screen: each button runs one of the filter's operations on the line in the field.
MaskWordPanel = {}

local Util = Moravell.Util

-- Each button and the operation that it runs.
local operations = {
    Init = "TInit", Search = "TSearchWord", Replace = "TReplaceWord", State = "TGetInitRes", Fetch = "TAutoLoadText",
}

local function onClick(panel, path, f)
    Util.Child(panel, path):GetComponent(Qelt.JButton):SetOnClickLuaCallback(f)
end

function MaskWordPanel.Open()
    Moravell.LuaHelper.GetPanelManager():CreatePanel("MaskWord", nil)
end

function MaskWordPanel.Awake(panel)
    local sample = Util.Child(panel, "Dialog"):GetComponent(Orvan.ClientEngine.Plugins.ExampleMaskWord)
    for button, operation in pairs(operations) do
        onClick(panel, "Dialog/Buttons/" .. button, function() sample[operation](sample) end)
    end
    onClick(panel, "Dialog/Close", function() Moravell.LuaHelper.GetPanelManager():ClosePanel("MaskWord") end)
end

function MaskWordPanel.Start() end

return MaskWordPanel
