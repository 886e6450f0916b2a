-- The functions through which the host tells the game what happens.
Game = {}

require "Panels.HomePanel"
require "Panels.SettingsPanel"

local scenes = { LoginScene = require "Scenes.Login" }

function Game.OnSceneStart(name)
    print("Scene started: " .. name)
    if scenes[name] then
        scenes[name].Start()
    end
end
