-- The staged battle. The player drags from the knight, and the scene's arrow arc follows the pointer; letting go
-- casts a bolt of light that bursts on the golem, shakes it and the camera, and shows the damage. There are no rules,
-- so the skill can be cast again and again.
local Battle = {}

local Away = require "Scenes.Away"
local Texts = require "Logic.Texts"

local Engine, UI, Util = VelmorEngine, VelmorEngine.UI, Moravell.Util
local Vector3, Input, Primary = VelmorEngine.Vector3, VelmorEngine.Input, VelmorEngine.PointerButton.Primary
local Ease = Velmor.Tweening.Ease

local texts = {
    title = { "石巨人废墟", "The Golem's Ruins" },
    hint = { "从骑士身上拖动瞄准，松手释放技能", "Drag from the knight to aim, and let go to strike" },
}

-- Where the bolt leaves the knight's sword and where it meets the golem, in world units.
local BoltFrom, BoltTo = Vector3.New(-1.7, -0.4, 0), Vector3.New(2.5, -0.6, 0)
local FlightSeconds = 0.4

-- A drag shorter than this, in world units, is a tap, which casts nothing.
local ShortestAim = 1

-- The damage number starts above the golem's head, and rises and fades over a second.
local NumberFrom = Vector3.New(2.7, 1.2, 0)
local NumberRise, NumberSeconds = 90, 1

local function say(key) return texts[key][Texts.Language()] end

-- The point of the scene's colliders under the pointer, if any.
local function pointed(camera)
    local found, hit = Engine.Physics.Raycast(camera:RayThrough(Input.PointerPosition))
    return found and hit.Point or nil
end

local function showDamage(scene, camera, amount)
    local number = Engine.Template.Copy(scene.damage, scene.numbers.Transform)
    number:SetActive(true)
    local text = number:GetComponent(UI.Text)
    text.Content = tostring(amount)
    local at = camera:WorldToScreen(NumberFrom)
    number.Transform.Position = Vector3.New(at.X, at.Y, 0)
    number.Transform:TweenPosition(Vector3.New(at.X, at.Y + NumberRise, 0), NumberSeconds)
        :WithEase(Ease.QuadOut)
    text:TweenAlpha(0, NumberSeconds * 0.6):WithDelay(NumberSeconds * 0.4):WhenCompleted(function()
        number:Destroy()
    end)
end

local function impact(scene, camera)
    scene.bolt:GetComponent(Engine.ParticleSystem):Stop()
    -- Switching the burst off and on again plays it afresh, even over one still under way.
    scene.burst:SetActive(false)
    scene.burst:SetActive(true)
    scene.burst:GetComponent(SkillSounds):PlaySe()
    ShakeManager.ShakeObj(scene.monster, 0.4, 2, 0.14)
    ShakeManager.ShakeCamera(camera.SceneObject, 0.25, 0, 0.05)
    showDamage(scene, camera, math.random(120, 180))
end

local function strike(scene, camera)
    if scene.flight then scene.flight:Kill() end
    scene.bolt:SetActive(false)
    scene.bolt.Transform.Position = BoltFrom
    scene.bolt:SetActive(true)
    scene.bolt:GetComponent(SkillSounds):PlaySe()
    scene.flight = scene.bolt.Transform:TweenPosition(BoltTo, FlightSeconds):WithEase(Ease.QuadIn)
        :WhenCompleted(function()
            scene.flight = nil
            impact(scene, camera)
        end)
end

-- Only the knight takes a press; while she aims, the whole field takes the pointer, so that the arc follows it.
local function follow(scene, camera)
    if Input.WasButtonPressed(Primary) and not scene.from then
        scene.from = pointed(camera)
        scene.field:SetActive(scene.from ~= nil)
    elseif scene.from and Input.IsButtonHeld(Primary) then
        scene.to = pointed(camera) or scene.to
    end
    if scene.from and Input.WasButtonReleased(Primary) then
        local from, to = scene.from, scene.to
        scene.from, scene.to = nil, nil
        scene.field:SetActive(false)
        if to and Vector3.Distance(from, to) >= ShortestAim then strike(scene, camera) end
    end
end

function Battle.Start()
    local canvas = Engine.SceneObject.Find("Canvas")
    -- Find sees only active objects; the parts that wait switched off are found from their parents.
    local skill, find = Engine.SceneObject.Find("Skill"), Engine.SceneObject.Find
    local scene = {
        bolt = Util.Child(skill, "Bolt"),
        burst = Util.Child(skill, "Burst"),
        monster = find("Monster"),
        field = Util.Child(find("Aim"), "Field"),
        damage = Util.Child(canvas, "Damage"),
        numbers = Util.Child(canvas, "Numbers"),
    }
    local camera = Engine.Camera.Main
    Util.Child(canvas, "TopBar/Title"):GetComponent(UI.Text).Content = say("title")
    Util.Child(canvas, "Foot/Hint"):GetComponent(UI.Text).Content = say("hint")
    Util.Child(canvas, "TopBar/Back"):GetComponent(Qelt.JButton):SetOnClickLuaCallback(Away.Back)

    local behaviour = canvas:AddComponent(Moravell.LuaDelegateBehavior)
    behaviour:SetOnUpdateDelegate(function() follow(scene, camera) end)
    AudioManager.Instance:PlayBGM("battle")
end

return Battle
