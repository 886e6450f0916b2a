local Login = {}

function Login.Start()
    local canvas = VelmorEngine.SceneObject.Find("Canvas")
    local status = Moravell.Util.Child(canvas, "Status"):GetComponent(VelmorEngine.UI.Text)
    AudioManager.Instance:PlayBGM("login")

    canvas:AddComponent(Moravell.LuaDelegateBehavior):AddClick(Moravell.Util.Child(canvas, "Enter"), function()
        status.Content = "欢迎，旅人"
        print("The player entered")
    end)
end

return Login
