-- The texts of the screens, in each language that the player may choose.
local Texts = {}

local texts = {
    ["login.offline"] = { "未连接服务器，稍后重试…", "Not connected: trying again soon…" },
    ["login.finding"] = { "正在寻找服务器…", "Looking for the server…" },
    ["login.connecting"] = { "正在连接服务器…", "Connecting to the server…" },
    ["login.connected"] = { "已连接服务器", "Connected to the server" },
    ["login.welcome"] = { "欢迎，%s", "Welcome, %s" },
    ["login.welcomeLevel"] = { "欢迎，%s（等级 %d）", "Welcome, %s (level %d)" },
    ["login.name"] = { "名字", "Name" },
    ["login.password"] = { "密码（至少 6 个字符）", "Password (6 characters or more)" },
    ["login.signup"] = { "注册", "Sign up" },
    ["login.login"] = { "登录", "Log in" },
    ["login.asking"] = { "请稍候…", "One moment…" },
    ["login.made"] = { "账号已创建，请登录", "Your account is ready: log in" },
    ["login.taken"] = { "这个名字已有人用了，换一个吧", "That name is taken: choose another" },
    ["login.wrong"] = { "密码不对，请再试一次", "Wrong password: try again" },
    ["login.unknown"] = { "没有这个名字的账号，请先注册", "No account has that name: sign up first" },
    ["login.invalid"] = {
        "名字为 1 到 32 个字符，密码为 6 到 128 个字符", "A name has 1 to 32 characters, a password 6 to 128",
    },
    ["login.failed"] = { "账号服务出错（%s）", "The account service failed (%s)" },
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
