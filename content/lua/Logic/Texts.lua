-- The texts of the screens, in each language that the player may choose.
local Texts = {}

local texts = {
    ["home.roster"] = { "英雄名册", "Heroes" },
    ["home.tale"] = { "故事", "Story" },
    ["home.tutorial"] = { "教程", "Tutorial" },
    ["home.battle"] = { "战斗", "Battle" },
    ["home.gallery"] = { "特效画廊", "Gallery" },
    ["roster.title"] = { "英雄名册", "Heroes" },
    ["roster.hint"] = { "一万名英雄，滚动查看", "Ten thousand heroes: scroll to see them all" },
    ["tutorial.title"] = { "教程", "Tutorial" },
    ["tutorial.start"] = { "开始", "Begin" },
    ["tutorial.steps"] = {
        { "移动:拖动英雄前进", "观察:留意敌人的动向", "出击:点击技能进攻" },
        { "Move:Drag the hero forward", "Watch:Mind the enemy", "Strike:Tap a skill to attack" },
    },
    ["hero.classes"] = {
        { "骑士", "法师", "游侠", "铁匠", "医者", "盗贼", "贤者", "诗人" },
        { "Knight", "Mage", "Ranger", "Smith", "Healer", "Rogue", "Sage", "Bard" },
    },
    ["hero.name"] = { "英雄 %d", "Hero %d" },
}

-- 1 for Chinese, 2 for English: the player's choice, else the device's language.
function Texts.Language()
    return NativeCenter.Instance:GetCurrentLan() == "Chinese" and 1 or 2
end

-- The text under that key in the player's language, or the key itself if there is none.
function Texts.Get(key)
    local entry = texts[key]
    return entry and entry[Texts.Language()] or key
end

return Texts
