-- The scenes of their own that the home screen opens, such as the battle and the gallery. The home screen is a panel
-- over the login scene, so going back loads that scene, which opens the home screen again for the same player.
local Away = {}

local SceneManager = VelmorEngine.SceneManagement.SceneManager

-- The player who is away from the home screen, until the login scene takes them back.
local away = nil

-- Leaves the home screen of the player { name, level } for that scene, once its bundle, if it needs one, is loaded.
function Away.Go(scene, player, bundle)
    if bundle and not Moravell.LuaHelper.GetResManager():LoadAssetBundle(bundle) then
        print("The scene " .. scene .. " needs the bundle " .. bundle .. ", which is not here")
        return
    end
    local panels = Moravell.LuaHelper.GetPanelManager()
    panels:ClosePanel("Settings")
    panels:ClosePanel("Home")
    VoiceManager.Instance:Stop()
    away = player
    SceneManager.LoadScene(scene)
end

function Away.Back()
    SceneManager.LoadScene("LoginScene")
end

-- The player who comes back to the login scene from a scene of their own, once; else nil.
function Away.Returning()
    local player = away
    away = nil
    return player
end

return Away
