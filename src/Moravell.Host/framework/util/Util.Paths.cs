namespace Moravell;

public partial class Util
{
    private static readonly string DataFolderName = AppConst.AppName.ToLowerInvariant();

    /// <summary>The folder that updates are written to, with a "/" at its end.</summary>
    public static string DataPath => Application.IsMobile ? DataPath2 : $"c:/{DataFolderName}/";

    /// <summary>What <see cref="DataPath"/> is on a phone, on every platform.</summary>
    public static string DataPath2 => $"{Application.DataFolder}/{DataFolderName}/";

    /// <summary>The root of the resources as a file URL.</summary>
    public static string GetRelativePath() =>
        Application.IsMobile ? $"file:///{DataPath}" : $"file://{AppContentPath()}";

    /// <summary>The location of the packaged files, with a "/" at its end.</summary>
    public static string AppContentPath() => $"{Application.StreamingFolder}/";

    public static string GetFileText(string path) => File.ReadAllText(path);
}
