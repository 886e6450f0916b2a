-- The functions through which the host tells the game what happens.
Game = {}

local Texts = require "Logic.Texts"
local cjson = require "cjson.safe"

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

-- The handlers of the activity's answers, by the command that each answers.
local answerHandlers = {}

-- Hears the activity's answers to one command: handler(answer), with the answer's JSON decoded; nil stops that.
function Game.OnAnswer(command, handler)
    answerHandlers[command] = handler
end

-- The activity answers here, with a JSON object that names its command.
function Game.OnNativeMsg(text)
    local answer = cjson.decode(text)
    local handler = type(answer) == "table" and answerHandlers[answer.cmd]
    if handler then handler(answer) end
end
