/// <summary>The names of the game's sounds, and the reading of a sound from a loose file.</summary>
public static class AudioFile
{
    /// <summary>
    /// Callers compiled against these constants hold copies of their values, so a changed value
    /// reaches other assemblies only when they are rebuilt.
    /// </summary>
    public const string SE_APP_COMMON_BUTTON = "Computer_Calculation_Notificaiton_2";
    /// <summary>
    /// SE_PLOT_SKIP has the same value, so both name one sound.
    /// </summary>
    public const string SE_COMMON_BUTTON = "Hi_Tech_Alert_14";
    /// <summary>
    /// SE_BATTLE_SKILL_CARD and SE_FILTER_UNFOLD repeat this value; replacing the sound itself
    /// changes all three, while editing one constant leaves the others as they are.
    /// </summary>
    public const string SE_DEFAULT = "se_button";
    /// <summary>
    /// Shared with SE_BATTLE_FAIL and SE_EVOUP_FAIL.
    /// </summary>
    public const string SE_WARN = "Airy_Star_Burst_Transition";
    public const string SE_SWITCH_TAB = "Clean_Chalk_Coin_2";
    /// <summary>
    /// Shared with SE_DIALOG_POP and SE_AWARD_DIALOG_POP.
    /// </summary>
    public const string SE_LASER1 = "Icicle_Laser_Notification";
    public const string SE_LASER2 = "Collect_Material_15";
    public const string SE_DIALOG_POP = "Icicle_Laser_Notification";
    public const string SE_UI_POP = "uipop";
    public const string SE_HOME_ICON_INFO = "Deep_Tone_Bubble_Pop";
    public const string SE_HOME_ICON_LEFT1 = "Airy_Tone_Item_2";
    public const string SE_HOME_ICON_LEFT2 = "Cardboard_Box_Positive_Game_2";
    public const string SE_PROFILE_ICON_DRUG = "Epic_Arcade_Game_Pick_Up";
    public const string SE_PLOT_SKIP = "Hi_Tech_Alert_14";
    public const string SE_BATTLE_WIN = "shou_skill2";
    public const string SE_SKILL_CUTIN = "se_skill_cutin";
    /// <summary>
    /// SE_FILTER_FOLD has this value too, whereas SE_FILTER_UNFOLD has that of SE_DEFAULT.
    /// </summary>
    public const string SE_ALIEN_UI_SOUND_3 = "Alien_UI_Sound_3";
    public const string SE_14 = "se14";
    public const string SE_MELODIC_POWER_ON_5 = "Melodic_Power_On_5";
    public const string SE_FUTURISTIC_TAB_BUTTON = "Futuristic_Tab_Button";
    public const string SE_GAME_NOTIFICATION_20 = "Game_Notification_20";
    public const string SE_CERAMIC_MENU_BUTTON = "Ceramic_Menu_Button";
    public const string SE_3 = "se3";
    public const string SE_16 = "se16";
    public const string SE_APP_GAME_TECH_BUTTON = "App_Game_Tech_Button";
    public const string SE_BUTTON_NAVIGATION_SELECT_TEAM_21 = "Button_Navigation_Select_Team_21";
    public const string SE_DEEP_HITECH_UI_SOUND_4 = "Deep_HiTech_UI_Sound_4";
    public const string SE_RELOAD_SKILL = "se_reload_skill";
    public const string SE_ERROR = "Error";
    public const string SE_LOW_SUBTLE_DRONE_ALARM = "Low_Subtle_Drone_Alarm";
    public const string SE_RESEARCH_FINISH = "se_research_finish";
    public const string SE_BATTLE_SKILL_CARD = "se_button";
    public const string SE_BATTLE_FAIL = "Airy_Star_Burst_Transition";
    public const string SE_EVOUP_SUCCESS = "se_evoup_success";
    public const string SE_EVOUP_FAIL = "Airy_Star_Burst_Transition";
    public const string SE_FILTER_FOLD = "Alien_UI_Sound_3";
    public const string SE_FILTER_UNFOLD = "se_button";
    public const string SE_AWARD_DIALOG_POP = "Icicle_Laser_Notification";
    /// <summary>
    /// The value ends in 1_2, though the constant ends in 1, so it can't be derived from the
    /// constant's name.
    /// </summary>
    public const string SE_GET_NEWHERO_1 = "se_get_newhero_1_2";
    public const string SE_GET_NEWHERO_POP = "se_get_newhero_pop";
    public const string SE_TUTORIAL_AWARD_BG = "se_tutorial_award_bg";
    public const string SE_TUTORIAL_AWARD_BOX = "se_tutorial_award_box";
    public const string SE_BOX_OPEN = "se_box_open";

    /// <summary>
    /// AudioManager.PlayBGM uses a track's name both to find the bundle and as the clip's name in
    /// it. It compares names exactly, so a different case counts as another track.
    /// </summary>
    public const string BGM_MAIN = "bgm_main";
    public const string BGM_OP = "op_bgm";
    public const string BGM_BATTLE_PVE_BOSS = "battle_bgm_PVE_BOSS";
    public const string BGM_BATTLE_PVE = "battle_bgm_PVE";
    public const string BGM_BATTLE_PVP = "battle_bgm_PVP";
    public const string BGM_ENTER_PVE = "bgm_enter_pve";

    /// <summary>
    /// One dictionary for the whole process: it starts empty and can't be replaced, but callers can
    /// change its entries.
    /// </summary>
    public static Dictionary<string, string> Dic { get; } = [];

    public static WebRequest GetWWW(string url) => new($"file:///{url}");

    /// <summary>The clip that a finished request brought.</summary>
    /// <exception cref="InvalidDataException">It brought something else.</exception>
    public static SoundClip GetAduioClip(WebRequest www) => SoundClip.Decode(www.Bytes);
}
