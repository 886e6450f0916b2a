-- The story: the knight and the mage at the gate, typed out with their portraits and blips, in the player's language.
TalePanel = { Name = "Tale" }

local Util = Moravell.Util
local Texts = require "Logic.Texts"

function TalePanel.Open()
    Moravell.LuaHelper.GetPanelManager():CreatePanel("Tale", nil)
end

function TalePanel.Awake(panel)
    -- Each language has its own box of messages; the one that is switched on types them.
    Util.Child(panel, Texts.Language() == 1 and "Box/Lines/Chinese" or "Box/Lines/English"):SetActive(true)
    Moravell.LuaHelper.GetResManager():LoadSprite("backgrounds", { "story" }, function(sprites)
        if sprites then Util.Child(panel, "Backdrop"):GetComponent(VelmorEngine.UI.Image).Sprite = sprites[0] end
    end)
    Util.Child(panel, "Close"):GetComponent(Qelt.JButton):SetOnClickLuaCallback(function()
        Moravell.LuaHelper.GetPanelManager():ClosePanel("Tale")
    end)
end

function TalePanel.Start() end

return TalePanel
