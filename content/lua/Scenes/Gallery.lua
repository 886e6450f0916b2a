-- The effects gallery: the pages of Panels/GalleryPages.lua one at a time, each a template of the bundle "gallery"
-- made at the origin while it shows and destroyed when it goes. The buttons at the foot turn the pages round.
local Gallery = {}

local Away = require "Scenes.Away"
local Texts = require "Logic.Texts"

local Engine, UI, Util = VelmorEngine, VelmorEngine.UI, Moravell.Util
local Gold, Dusk = VelmorEngine.Color.New(0.957, 0.757, 0.365, 1), VelmorEngine.Color.New(0.290, 0.298, 0.561, 1)

local texts = {
    back = { "返回", "Back" },
    empty = { "特效画廊", "Gallery" },
}

local function say(key) return texts[key][Texts.Language()] end

local function onClick(canvas, path, f)
    Util.Child(canvas, path):GetComponent(Qelt.JButton):SetOnClickLuaCallback(f)
end

-- The templates of the pages, counted from 1 like the pages; they load at once.
local function loadTemplates(pages)
    local names, templates = {}, {}
    for index, page in ipairs(pages) do names[index] = page.name end
    if #names == 0 then return templates end
    Moravell.LuaHelper.GetResManager():LoadPrefab("gallery", names, function(found)
        for index = 1, #names do templates[index] = found and found[index - 1] end
    end)
    return templates
end

local function makeDots(canvas, count)
    local dots, pattern = {}, Util.Child(canvas, "BottomBar/Dots/Dot")
    for index = 1, count do
        local dot = Engine.Template.Copy(pattern, pattern.Transform.Parent)
        dot:SetActive(true)
        dots[index] = dot:GetComponent(UI.Image)
    end
    return dots
end

function Gallery.Start()
    local canvas = Engine.SceneObject.Find("Canvas")
    local pages = require "Panels.GalleryPages"
    local camera = Engine.Camera.Main
    local templates, dots = loadTemplates(pages), makeDots(canvas, #pages)
    local title = Util.Child(canvas, "TopBar/Title"):GetComponent(UI.Text)
    local current, shown = 0, nil

    local function leave()
        local page = pages[current]
        if not shown then return end
        if page.close then page.close(shown, camera) end
        shown:Destroy()
        shown = nil
    end

    local function show(index)
        leave()
        current = index
        local page = pages[index]
        title.Content = Texts.Language() == 1 and page.zh or page.en
        for place, dot in ipairs(dots) do dot.Color = place == index and Gold or Dusk end
        if not templates[index] then
            print("The gallery has no template " .. page.name)
            return
        end
        shown = Engine.Template.Copy(templates[index])
        shown.Name = page.name
        shown.Transform.Position = Engine.Vector3.New(0, 0, 0)
        if page.open then page.open(shown, camera) end
    end

    local function turn(by)
        if #pages > 0 then show((current - 1 + by) % #pages + 1) end
    end

    Util.Child(canvas, "BottomBar/Back/Label"):GetComponent(UI.Text).Content = say("back")
    onClick(canvas, "BottomBar/Previous", function() turn(-1) end)
    onClick(canvas, "BottomBar/Next", function() turn(1) end)
    onClick(canvas, "BottomBar/Back", function()
        leave()
        Away.Back()
    end)

    if #pages > 0 then show(1) else title.Content = say("empty") end
end

return Gallery
