using Velmor.Lua;

/// <summary>Hands its object and its layout settings to the script that fits screens to the display.</summary>
public class MainSceneResolution : ScriptComponent
{
    private static LuaFunction? resolution;

    public AlignType alignType;
    public ImgFixType fixType;
    public bool max_size;

    /// <summary>Sets the function that every such component calls when it is created.</summary>
    public static void SetResolutionLuaDelegate(LuaFunction? f) => resolution = f;

    protected override void OnCreate()
    {
        if (resolution.IsSet())
            resolution.CallWith(SceneObject, (int)alignType, (int)fixType, max_size);
    }
}
