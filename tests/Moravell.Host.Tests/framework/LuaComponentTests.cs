/*
 * Checks the components and helpers through which engine events reach Lua functions: life cycle,
 * clicks, animation events, layout, low memory and widget callbacks. The constructor puts a
 * LuaDelegateBehavior on hero and defines the Lua function note, whose functions write each call
 * as a line in calls. A test attaches such functions, drives the engine or its window, and then
 * compares the lines with TakeCalls, which also empties the table. Failures are looked for
 * separately in the log and in the engine's errors.
 */
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class LuaComponentTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly SceneObject hero;

    public LuaComponentTests()
    {
        hero = engine.Set("hero", new SceneObject("Hero"));
        // A function made by note records its word and arguments first and raises afterwards if
        // fails is set, so a failing callback still leaves its line. Objects are written by their
        // Name, other values through tostring.
        engine.Run("""
            calls = {}
            function note(word, fails)
                return function(...)
                    local line = { word }
                    for _, value in ipairs { ... } do
                        line[#line + 1] = type(value) == "userdata" and value.Name or tostring(value)
                    end
                    calls[#calls + 1] = table.concat(line, " ")
                    if fails then error(word .. " failed") end
                end
            end
            behavior = hero:AddComponent(Moravell.LuaDelegateBehavior)
            """);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheLifeCycleReachesLuaAndEachFailureIsHandledItsOwnWay()
    {
        engine.Run("""
            behavior:InitDelegate(note("start", true), note("update", true), note("destroy", true))
            behavior:SetOnFixUpdateDelegate(note("fixed", true))
            behavior:SetOnLastUpdateDelegate(note("late", true))
            behavior:SetOnPauseDelegate(note("pause"))
            behavior:SetOnResumeDelegate(note("resume"))
            """);
        engine.Step(frameTime: 0.02);
        Assert.Equal(["start Hero", "fixed Hero", "update Hero", "late Hero"], TakeCalls());
        // Start, fixed and late raise too, but among the log lines only the update failure is
        // found, with its own prefix. The failure in destroy is reported as an engine error
        // further down.
        Assert.Matches("^e.Message:.*update failed", Assert.Single(engine.LogLines, line => line.Contains("failed")));

        engine.Window.Send(new(WindowEventKind.Minimised));
        engine.Window.Send(new(WindowEventKind.Restored));
        // Disabling the component keeps the next step from adding an update line, yet destruction
        // must still call its function.
        hero.GetComponent<LuaDelegateBehavior>()!.Enabled = false;
        engine.Step();
        hero.DestroyNow();
        Assert.Equal(["pause", "resume", "destroy Hero"], TakeCalls());
        Assert.Matches("^LuaDelegateBehavior:.*destroy failed", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void ClearingEndsOnlyThisComponentsUseOfASharedFunction()
    {
        // One Lua function serves two components. Clearing twice checks that the second call
        // releases nothing more; a release too many would take the function away from Other.
        engine.Run("""
            local shared = note("update")
            VelmorEngine.SceneObject.New("Other"):AddComponent(Moravell.LuaDelegateBehavior):SetOnUpdateDelegate(shared)
            behavior:SetOnUpdateDelegate(shared)
            behavior:ClearDelegates()
            behavior:ClearDelegates()
            """);
        engine.Step();

        Assert.Equal(["update Other"], TakeCalls());
    }

    [Fact]
    public void AButtonHasOneClickFunctionUntilItIsRemoved()
    {
        var canvas = CanvasKit.NewCanvas();
        var (yes, no) = (canvas.AddImage("Yes", 0, 0, 90, 90), canvas.AddImage("No", 200, 0, 90, 90));
        engine.Set("yes", yes.Add<Button>().SceneObject);
        engine.Set("no", no.Add<Button>().SceneObject);
        // Both buttons share a function that raises after it has recorded the click.
        engine.Run("local click = note('click', true) behavior:AddClick(yes, click) behavior:AddClick(no, click)");
        // A second function for the same button is refused rather than added or swapped in, and an
        // object without a Button is refused too.
        Assert.Contains("already has", engine.ErrorOf("behavior:AddClick(yes, print)"));
        Assert.Contains("needs a Button", engine.ErrorOf("behavior:AddClick(hero, print)"));
        engine.Click(yes);

        // After the removal, yes is silent while no still answers, though they shared the
        // function. Destroying hero, which owns the component, then silences no as well, so two
        // clicks out of four are recorded.
        engine.Run("behavior:RemoveClick(yes)");
        engine.Click(yes);
        engine.Click(no);
        hero.DestroyNow();
        engine.Click(no);
        Assert.Equal(["click Yes", "click No"], TakeCalls());
    }

    [Fact]
    public void AnimationEventsLayoutSettingsAndHelpersReachTheirFunctions()
    {
        // Of three animation events one is heard: the second has an unknown name and the third
        // comes after the functions were cleared. The layout component is added while hero is
        // inactive, so its fields are set before activation passes them to the function. GetType
        // finds the layout type but gives nil for the two others asked for.
        engine.Run("""
            behavior:AddFrameEvent("hit", note("event"))
            behavior:OnAnimEvent("hit")
            behavior:OnAnimEvent("unknown")
            behavior:ClearKeywordFunc()
            behavior:OnAnimEvent("hit")

            MainSceneResolution.SetResolutionLuaDelegate(note("fit"))
            hero:SetActive(false)
            local layout = hero:AddComponent(Moravell.LuaHelper.GetType("MainSceneResolution"))
            layout.alignType, layout.fixType, layout.max_size = 2, 5, true
            hero:SetActive(true)
            assert(not Moravell.LuaHelper.GetType("ProviderService") and not Moravell.LuaHelper.GetType("LuaLooper"))

            Moravell.LuaHelper.OnCallLuaFunc("abcd", note("bytes"))
            Moravell.LuaHelper.OnJsonCallFunc("abc", note("json"))
            """);

        Assert.Equal(["event hit Hero", "fit Hero 2 5 true", "bytes abcd", "json abc"], TakeCalls());
        Assert.Equal(["OnCallLuaFunc length:>>4", "OnJsonCallback data:>>abc lenght:>>3"], engine.LogLines.TakeLast(2));
    }

    [Fact]
    public void EachShortageOfMemoryIsReportedOnce()
    {
        engine.Run("LowMemoryManager.Instance:SetLowMemoryLuaFunc(note('low'))");
        // The device is short of memory in two separate spells, the first lasting two rounds. That
        // makes two reports, not three: recovery has to come in between before the function is
        // called again.
        foreach (var isLow in new[] { false, true, true, false, true })
        {
            engine.Device.IsLowOnMemory = isLow;
            engine.StepSeconds(1.1);
        }

        Assert.Equal(["low", "low"], TakeCalls());
    }

    [Fact]
    public void AdaptersConnectFunctionsToWidgetsAndRecordThemForThePurge()
    {
        var canvas = CanvasKit.NewCanvas();
        var slider = engine.Set("slider", canvas.AddChild("Volume").Add<Slider>());
        var field = engine.Set("field", canvas.AddChild("Account").Add<InputField>());
        // Three functions are recorded: slider, input field and action. The attempt on hero, which
        // has no InputField, reports an error and records nothing, and neither does the nil
        // action, which can still be run.
        engine.Run("""
            local Util = Moravell.Util
            Util.RegisterSliderChangeFunc(slider, Util.ToSliderChangeCallBack(note("slid")))
            Util.AddInputFieldEndEditHandler(field.SceneObject, note("typed"))
            Util.AddInputFieldEndEditHandler(hero, print)
            Util.RunVelmorAction(Util.ToVelmorAction(note("action")))
            Util.RunVelmorAction(Util.ToVelmorAction(nil))
            """);
        slider.Value = 0.5f;
        field.EditingEnded.Invoke("艾琳");

        // The action runs within the script itself, so it comes before the slider and the input
        // field, which are changed afterwards.
        Assert.Equal(["action", "slid 0.5", "typed 艾琳"], TakeCalls());
        Assert.Equal(["Hero找不到InputField组件"], engine.TakeErrors());
        Assert.Equal((3, 3), (Util.luafunctiondelegate.Count, Util.luafunctiondelegate_lua.Count));
    }

    /// <summary>
    /// Emptying the table after reading means each check sees just the calls since the one before.
    /// </summary>
    private string[] TakeCalls()
    {
        var calls = engine.Get<string[]>("calls");
        engine.Run("calls = {}");
        return calls;
    }
}
