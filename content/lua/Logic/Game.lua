-- The functions through which the host tells the game what happens.
Game = {}

local Texts = require "Logic.Texts"

require "Panels.HomePanel"
require "Panels.SettingsPanel"
require "Panels.RosterPanel"
require "Panels.TalePanel"
require "Panels.TutorialPanel"

local scenes = {
    LoginScene = require "Scenes.Login",
    battle = require "Scenes.Battle",
    gallery = require "Scenes.Gallery",
}

function Game.OnSceneStart(name)
    print("Scene started: " .. name)
    -- What Lua still holds of the scene before goes, before this one makes anything.
    Moravell.Util.GCCollect()
    if scenes[name] then
        scenes[name].Start()
    end
end

-- A keyed text of a screen asks for its words in the player's language.
function Game.SetUIText(text, uid)
    text.Content = Texts.Get(uid)
end
