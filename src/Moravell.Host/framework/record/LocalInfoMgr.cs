using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qelt;

/// <summary>Keeps the player's record: its secrets with the credentials, the rest in the preferences.</summary>
public partial class LocalInfoMgr
{
    public const string PREF_KEY = "QZ.SAVE";

    private const string PasswordName = $"{PREF_KEY}.Pwd";
    private const string TokenName = $"{PREF_KEY}.Token";
    internal const int JapaneseVoices = 2;

    /// <summary>Null until the first <see cref="Load"/>.</summary>
    public static LocalInfo? Info { get; set; }

    /// <summary>Replaces <see cref="Info"/>. A stored text that is no record raises and leaves it as it was.</summary>
    public static void Load()
    {
        var isStored = Preferences.HasKey(PREF_KEY);
        var info = isStored ? Parse(Preferences.GetString(PREF_KEY)) : new LocalInfo { CurChap = 1, CurStage = 101 };
        if (info.VoiceLanguage == 0)
            info.VoiceLanguage = JapaneseVoices;

        // A text from before the secrets were protected still carries them; the next save moves them.
        info.Pwd ??= Credentials.Get(PasswordName);
        info.Token ??= Credentials.Get(TokenName) ?? (isStored ? null : "");
        Info = info;
    }

    public static void Save()
    {
        var info = Info ?? throw new InvalidOperationException("There is no local record to save: load it first.");

        // The secrets go first, so that a kill in between cannot lose those that only the old text held.
        Credentials.Set(PasswordName, info.Pwd);
        Credentials.Set(TokenName, info.Token);
        Credentials.Save();
        Preferences.SetString(PREF_KEY, JsonSerializer.Serialize(info.WithoutSecrets(), Json.Default.LocalInfo));
        Preferences.Save();
    }

    private static LocalInfo Parse(string text) => JsonSerializer.Deserialize(text, Json.Default.LocalInfo)
        ?? throw new JsonException($"\"{PREF_KEY}\" holds null, not a record.");

    [JsonSerializable(typeof(LocalInfo))]
    private sealed partial class Json : JsonSerializerContext;
}
