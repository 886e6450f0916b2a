-- The pages of the effects gallery, in the order that it shows them.
--
-- `name` is a template of the bundle "gallery", put at the origin of the gallery scene while its page shows and
-- destroyed when the page goes. The scene's orthographic camera shows x from -6.4 to 6.4 and y from -3.6 to 3.6
-- (100 pixels a unit at 1280 x 720). `open(page, camera)` and `close(page, camera)`, where given, run as the page
-- comes and goes, with the page's object and the scene's camera.
local Texts = require "Logic.Texts"

return {
    { name = "Particles", en = "Particles", zh = "粒子" },
    { name = "Scrolling", en = "Scrolling textures", zh = "纹理滚动" },
    { name = "Glow", en = "Glow", zh = "辉光" },
    { name = "Helpers", en = "Parallax, stars, lanterns and a portrait", zh = "视差、星空、灯笼与肖像" },
    { name = "Replay", en = "Replaying an effect", zh = "特效重播" },
    -- The camera blurs its picture for the frosted pane, which the page's own overlay canvas holds.
    {
        name = "Blur", en = "Frosted glass", zh = "磨砂玻璃",
        open = function(page, camera)
            local blur = camera.SceneObject:AddComponent(Hazrel.Hazrel)
            -- Render mode 1: the sharp picture on the screen, the blurred one for the pane; with the middle kernel.
            blur.renderMode, blur.kernelSize, blur.captureOneFrame, blur.iterations = 1, 1, false, 2
            blur.blurMaterial = VelmorEngine.Resources.Load("materials/hazrel-blur")
            blur.UIMaterial = VelmorEngine.Resources.Load("materials/hazrel-frosted")

            -- Captured, the blur works once and then every frame shows that picture, the whole screen blurred.
            local freeze = Moravell.Util.Child(page, "Glass/Pane/Freeze")
            local label = Moravell.Util.Child(freeze, "Label"):GetComponent(VelmorEngine.UI.Text)
            freeze:GetComponent(Qelt.JButton):SetOnClickLuaCallback(function()
                blur.captureOneFrame = not blur.captureOneFrame
                label.Content = Texts.Get(blur.captureOneFrame and "gallery.resume" or "gallery.freeze")
            end)
        end,
        close = function(page, camera)
            camera.SceneObject:GetComponent(Hazrel.Hazrel):Destroy()
        end,
    },
    -- The camera smears its whole picture outwards from the middle.
    {
        name = "RadialBlur", en = "Radial blur", zh = "径向模糊",
        open = function(page, camera)
            local filter = camera.SceneObject:AddComponent(RadialBlurFilter)
            filter.Material = VelmorEngine.Resources.Load("materials/radial-blur")
            filter.Strength = 0.25
        end,
        close = function(page, camera)
            camera.SceneObject:GetComponent(RadialBlurFilter):Destroy()
        end,
    },
}
