-- Aiming: a drag on the pad draws the arrow arc from where it began to the pointer, in a new colour each time.
AimPanel = { Name = "Aim" }

local E, Util = VelmorEngine, Moravell.Util
local Arc = DragLineManagerUgui

-- Canvas units between two arrows, and the colours of the arcs in turn.
local ArrowSpacing, Colours = 40, 3

function AimPanel.Open()
    Moravell.LuaHelper.GetPanelManager():CreatePanel("Aim", nil)
end

-- The arc works in the world's units, which are the screen's points on this canvas.
local function spacing()
    return ArrowSpacing * math.min(E.Screen.Width / 1280, E.Screen.Height / 720)
end

function AimPanel.Awake(panel)
    local pad = Util.Child(panel, "Dialog/Pad")
    local area, input = pad:GetComponent(E.RectangleTransform), E.Input
    local dragging, colour = false, 0
    local function pointer() return E.ScreenPoints.ToWorld(area, input.PointerPosition, nil) end

    pad:AddComponent(Moravell.LuaDelegateBehavior):SetOnUpdateDelegate(function()
        if not dragging and input.WasButtonPressed(E.PointerButton.Primary)
            and E.ScreenPoints.Contains(area, input.PointerPosition, nil) then
            dragging, colour = true, colour % Colours + 1
            Arc.Insatnce.unitLenth = spacing()
            Arc.StaticStartDrag(pointer(), colour)
        elseif dragging and input.IsButtonHeld(E.PointerButton.Primary) then
            Arc.StaticUpdateDrag(pointer())
        elseif dragging then
            dragging = false
            Arc.StaticEndDrag()
        end
    end)
    Util.Child(panel, "Dialog/Close"):GetComponent(Qelt.JButton):SetOnClickLuaCallback(function()
        Moravell.LuaHelper.GetPanelManager():ClosePanel("Aim")
    end)
end

function AimPanel.Start() end

return AimPanel
