using Velmor.Lua;

namespace Moravell;

/// <summary>Opens and closes panels: the panel "Login" is the template "LoginPanel" of the bundle "login".</summary>
public class PanelManager : Manager
{
    private const string RootTag = "GuiCamera";

    /// <summary>The node that panels go under, or null if the scene has none.</summary>
    public Transform? Parent => field != null ? field : field = SceneObject.FindWithTag(RootTag)?.Transform;

    private Transform Root =>
        Parent ?? throw new InvalidOperationException($"Panels need an active object with the tag \"{RootTag}\".");

    /// <summary>Opens the panel, also if it is open already, and hands its object to the function.</summary>
    public void CreatePanel(string name, LuaFunction? func)
    {
        var template = Root.Find(name) is null ? ResManager.LoadAsset<SceneObject>(name, ObjectName(name)) : null;
        if (template == null)
            return;

        var panel = Place(Template.Copy(template, Root), name);
        panel.AddComponent<LuaBehaviour>();
        if (func.IsSet())
            func.Call(panel);
        Log.Warning($"CreatePanel::>> {name} {template}");
    }

    public void ClosePanel(string name) => Root.Find(ObjectName(name))?.SceneObject.Destroy();

    private static string ObjectName(string name) => $"{name}Panel";

    private static SceneObject Place(SceneObject panel, string name)
    {
        panel.Name = ObjectName(name);
        panel.Layer = Layers.Named("Default");
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalPosition = Vector3.Zero;
        return panel;
    }
}
