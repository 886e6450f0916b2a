/*
 * Checks through Lua how the panel manager builds, drives and closes UI panels. The constructor
 * packs one panel template, defines the Lua module `LoginPanel`, whose functions log to `calls`,
 * and then initialises the resource manager. The tests create and close panels through the Lua
 * global `panels` and inspect the scene under the shared root.
 */
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly Transform root = CanvasKit.NewCanvas();

    public PanelTests()
    {
        // Panels are placed under the object with this tag; once it is destroyed, creating a panel
        // fails with an error that names the tag.
        root.SceneObject.Tag = "GuiCamera";
        engine.Pack(("bundles/login/LoginPanel.template.json", """
            {
              "Layer": "UI",
              "RectangleTransform": { "LocalPosition": [5, 6, 7], "LocalScale": 3 },
              "/Ok": { "RectangleTransform": { "Size": 90 }, "Image": {}, "Button": {} }
            }
            """));
        engine.Run("""
            panels, calls = Moravell.LuaHelper.GetPanelManager(), {}
            LoginPanel = {
                Awake = function(panel) table.insert(calls, "Awake " .. panel.Name) end,
                Start = function() table.insert(calls, "Start") end,
            }
            """);
        ProviderService.Instance.setOrgFileDic(new Dictionary<string, string> { ["login.vasset"] = "" });
        LuaHelper.GetResManager()!.Initialize();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void APanelIsPlacedUnderTheRootAndDrivenByTheModuleOfItsName()
    {
        // The click handler raises the button's name as an error. Level 0 keeps Lua from adding a
        // source position, so the log holds just "LuaException: Ok".
        engine.Run("""
            panels:CreatePanel("Login", function(panel)
                table.insert(calls, "created")
                local ok = Moravell.Util.Child(panel, "Ok")
                panel:GetComponent(Moravell.LuaBehaviour):AddClick(ok, function(button) error(button.Name, 0) end)
            end)
            """);
        Assert.Equal(["Awake LoginPanel", "created"], engine.Get<string[]>("calls"));
        var panel = root.Find("LoginPanel")!;
        // The template asks for position 5, 6, 7 and scale 3, but a created panel is reset to zero
        // and one.
        Assert.Equal((Vector3.Zero, Vector3.One, 0), (panel.LocalPosition, panel.LocalScale, panel.SceneObject.Layer));

        engine.Click(panel.Require<Button>("Ok"));
        // Lua counts from 1, so this is the third call: Start follows both Awake and the creation
        // callback.
        Assert.Equal("Start", engine.Get<string>("calls[3]"));
        Assert.Contains("LuaException: Ok", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void EachCreationMakesAPanelAndEachClosingEndsOne()
    {
        engine.Run("panels:CreatePanel('Login', nil) panels:CreatePanel('Login', nil) panels:ClosePanel('Shop')");
        Assert.Equal(2, root.ChildCount);
        engine.Run("panels:ClosePanel('Login')");
        // The closed panel leaves the root only once a frame has run.
        engine.Step();
        Assert.Equal(1, root.ChildCount);
        Assert.Contains("~LoginPanel was destroy!", engine.LogLines);

        root.SceneObject.DestroyNow();
        Assert.Contains("GuiCamera", engine.ErrorOf("panels:CreatePanel('Login', nil)"));
    }
}
