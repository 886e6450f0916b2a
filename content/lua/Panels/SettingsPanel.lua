-- The settings: a slider for each volume, applied at once and kept on this device.
SettingsPanel = {}

local UI, Util = VelmorEngine.UI, Moravell.Util
local Texts = require "Logic.Texts"

-- Each row's label and the setting that it moves.
local rows = {
    { "Master", "settings.master", "ALL_vol" },
    { "Music", "settings.music", "BGM_vol" },
    { "Effects", "settings.effects", "SE_vol" },
    { "Voices", "settings.voices", "VOICE_vol" },
}

local function percent(value) return string.format("%d%%", math.floor(value * 100 + 0.5)) end

local function apply()
    AudioManager.Instance:SetVol()
    VoiceManager.Instance:SetVol()
    SeManager.Instance:SetVol()
    GameConfig.SaveSetting()
end

local function close()
    -- On the disk now, and not only when the game ends in order.
    VelmorEngine.Preferences.Save()
    Moravell.LuaHelper.GetPanelManager():ClosePanel("Settings")
end

function SettingsPanel.Open()
    Moravell.LuaHelper.GetPanelManager():CreatePanel("Settings", nil)
end

function SettingsPanel.Awake(panel)
    for _, row in ipairs(rows) do
        local name, label, setting = row[1], row[2], row[3]
        local path = "Dialog/" .. name
        Util.Child(panel, path .. "/Label"):GetComponent(UI.Text).Content = Texts.Get(label)
        local value = Util.Child(panel, path .. "/Value"):GetComponent(UI.Text)
        local slider = Util.Child(panel, path .. "/Slider"):GetComponent(UI.Slider)
        slider.Value, value.Content = GameConfig[setting], percent(GameConfig[setting])
        Util.RegisterSliderChangeFunc(slider, Util.ToSliderChangeCallBack(function(volume)
            GameConfig[setting], value.Content = volume, percent(volume)
            apply()
        end))
    end
    Util.Child(panel, "Dialog/Done"):GetComponent(Qelt.JButton):SetOnClickLuaCallback(close)
end

function SettingsPanel.Start() end

return SettingsPanel
