namespace Moravell;

// Scripts call these in every build. They have work to do only inside a content editor, which the client is not.
public partial class Util
{
    public static bool CheckEnvironment() => true;

    public static int CheckRuntimeFile() => 0;

    public static string DebugLuaPath() => "";

    public static EngineObject? CreateTemplateWithEditorEnv(string filepath) => null;

    public static void CreateOrOPenFile(string path, string name, byte[] info) { }

    public static void CreateOrOPenFileStr(string path, string name, string info) { }

    public static bool CopyText(string tex) => true;
}
