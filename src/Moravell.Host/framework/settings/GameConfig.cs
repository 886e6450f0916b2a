/// <summary>The player's settings on this device. Only the volumes and the effect level outlive the process.</summary>
public class GameConfig
{
    private const string SavedKey = "Setting";

    public static string StreamAssetsPath { get; set; } = "";

    public static float NormalTimeScale { get; set; } = 1;

    public static float MaxTimeScale { get; set; } = 2;

    public static float TimeScale { get; set; } = 1;

    /// <summary>The switch of the sound effects: 1 is on.</summary>
    public static int SE_KG { get; set; } = 1;

    /// <summary>The switch of the music: 1 is on.</summary>
    public static int BGM_KG { get; set; } = 1;

    /// <summary>The switch of the voice lines: 1 is on.</summary>
    public static int VOICE_KG { get; set; } = 1;

    /// <summary>The master volume, by which each of the other three is multiplied.</summary>
    public static float ALL_vol { get; set; } = 1;

    public static float BGM_vol { get; set; } = 0.6f;

    public static float SE_vol { get; set; } = 1;

    public static float VOICE_vol { get; set; } = 1;

    public static int Effect_lv { get; set; } = 1;

    public static string? FilePath { get; set; }

    public static string? Platform { get; set; }

    /// <summary>Takes the stored settings, or else stores the current ones, and sets the volumes.</summary>
    public static void LoadSetting()
    {
        if (Preferences.GetInt(SavedKey) != 0)
            ReadStored();
        else
            SaveSetting();

        AudioManager.Instance.SetVol();
        VoiceManager.Instance.SetVol();
        SeManager.Instance.SetVol();
    }

    /// <summary>Hands the settings to the preferences, which reach the disk at their next save.</summary>
    public static void SaveSetting()
    {
        Preferences.SetInt(SavedKey, 1);
        Preferences.SetFloat(nameof(ALL_vol), ALL_vol);
        Preferences.SetFloat(nameof(BGM_vol), BGM_vol);
        Preferences.SetFloat(nameof(SE_vol), SE_vol);
        Preferences.SetFloat(nameof(VOICE_vol), VOICE_vol);
        Preferences.SetInt(nameof(Effect_lv), Effect_lv);
    }

    private static void ReadStored()
    {
        ALL_vol = Preferences.GetFloat(nameof(ALL_vol));
        BGM_vol = Preferences.GetFloat(nameof(BGM_vol));
        SE_vol = Preferences.GetFloat(nameof(SE_vol));
        VOICE_vol = Preferences.GetFloat(nameof(VOICE_vol));
        Effect_lv = Preferences.GetInt(nameof(Effect_lv));
    }
}
