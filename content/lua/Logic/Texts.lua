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
    ["home.level"] = { "等级 %d", "Level %d" },
    ["home.offline"] = { "未连接服务器", "Not connected" },
    ["home.events"] = { "活动", "Events" },
    ["home.summoning"] = { "召唤之夜", "Night of Summoning" },
    ["home.summoningCaption"] = { "新的伙伴等你召唤", "New friends await" },
    ["home.golem"] = { "石巨人来袭", "The Golem Wakes" },
    ["home.golemCaption"] = { "击退山谷的守卫", "Drive back the guardian" },
    ["home.lights"] = { "灯火节", "Festival of Lights" },
    ["home.lightsCaption"] = { "点亮山谷的夜空", "Light up the night" },
    ["home.guide"] = { "向导", "Guide" },
    ["home.greeting"] = {
        "欢迎来到莫拉维尔！山谷的夜色正好，出发吧。", "Welcome to Moravell! The night is fair over the vale: off you go.",
    },
    ["home.roster"] = { "英雄名册", "Heroes" },
    ["home.tale"] = { "故事", "Story" },
    ["home.tutorial"] = { "教程", "Tutorial" },
    ["home.battle"] = { "战斗", "Battle" },
    ["home.gallery"] = { "特效画廊", "Gallery" },
    ["gallery.whole"] = { "完整", "Whole" },
    ["gallery.paneTitle"] = { "窗外的夜色", "Through the glass" },
    ["gallery.paneCaption"] = {
        "镜头把缩小的画面模糊后交给这块面板。定格只模糊一次，然后一直显示它。",
        "The camera blurs a smaller picture for this pane. Freeze blurs once and holds that picture.",
    },
    ["gallery.freeze"] = { "定格", "Freeze" },
    ["gallery.resume"] = { "继续", "Resume" },
    ["gallery.radialCaption"] = { "画面从中心向外拉伸", "The picture smeared outwards from the middle" },
    ["gallery.middle"] = { "居中", "Middle" },
    ["gallery.right"] = { "右侧", "Right" },
    ["gallery.left"] = { "左侧", "Left" },
    ["settings.title"] = { "设置", "Settings" },
    ["settings.master"] = { "总音量", "All sound" },
    ["settings.music"] = { "音乐", "Music" },
    ["settings.effects"] = { "音效", "Effects" },
    ["settings.voices"] = { "语音", "Voices" },
    ["settings.done"] = { "完成", "Done" },
    ["filter.title"] = { "敏感词过滤", "Word filter" },
    ["filter.hint"] = { "写一句话，或从测试服务器取一句", "Write a line, or fetch one from the test server" },
    ["filter.init"] = { "初始化", "Load" },
    ["filter.search"] = { "检查", "Check" },
    ["filter.replace"] = { "屏蔽", "Mask" },
    ["filter.state"] = { "状态", "State" },
    ["filter.fetch"] = { "取一句", "Fetch" },
    ["filter.start"] = { "先初始化，再检查或屏蔽。", "Load the dictionary first, then check or mask a line." },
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
