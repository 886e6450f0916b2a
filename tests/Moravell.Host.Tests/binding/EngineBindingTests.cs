/*
 * Runs short Lua scripts against the bound engine classes and checks the outcome from both sides:
 * with `assert` inside the script and with xUnit assertions on host objects. xUnit creates the
 * class anew for each test, so no Lua global or scene object is meant to carry over, and Dispose
 * releases the engine afterwards. Set puts a host value into a Lua global and hands it back, while
 * Get evaluates a Lua expression and converts its result. Effects that take time, such as a tween,
 * show only after the engine has been stepped.
 */
using System.Runtime.InteropServices;

namespace Moravell.Tests;

public sealed class EngineBindingTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ScriptsBuildAndSearchTheSceneByClassTables()
    {
        // The Button is found through its base class Selectable, and a component that is absent
        // reads as nil. The check that MeshRenderer is nil must come before the `require`, which
        // loads that class on demand.
        engine.Run("""
            local E = VelmorEngine
            local root, child = E.SceneObject.New "Root", E.SceneObject.New "Child"
            child.Transform:SetParent(root.Transform)
            local button = child:AddComponent(E.UI.Button)
            assert(child:GetComponent(E.UI.Selectable) == button and root:GetComponent(E.Camera) == nil)
            assert(button.Name == "Child")
            assert(E.UI.Button.New == nil and E.MeshRenderer == nil)
            assert(root:AddComponent(require "VelmorEngine.MeshRenderer"):GetType().Name == "MeshRenderer")

            root.Transform:TweenLocalPosition(E.Vector3.New(4, 0, 0), 0.1):WhenCompleted(function() print "there" end)
            """);
        // The step of 0.2 s outlasts the 0.1 s tween, so both the final position and the
        // completion callback are due. The root is never moved, so the child's local target is
        // also its world position.
        engine.StepSeconds(0.2);

        Assert.Equal(new Vector3(4, 0, 0), SceneObject.Find("Root/Child")!.Transform.Position);
        Assert.Contains("there", engine.LogLines);
        Assert.Single(engine.LogLines, line => line.StartsWith("Register lua type cost time: "));
    }

    [Fact]
    public void ScriptsSimulateAParticleSystemAndShiftItsRenderersOrder()
    {
        var fire = new SceneObject("Fire");
        fire.SetActive(false);
        var renderer = fire.AddComponent<ParticleRenderer>();
        engine.Set("fire", fire.AddComponent<ParticleSystem>());
        fire.SetActive(true);

        // Of the 1.5 s simulated, the start delay takes 0.5 s, and the remaining 1 s at 10
        // particles per second gives the 10 expected.
        engine.Run("""
            fire.EmissionRate, fire.StartDelay = 10, 0.5
            fire:Simulate(1.5)
            assert(fire.ParticleCount == 10 and fire.IsPaused and fire:IsAlive() and fire.StartDelay == 0.5)
            fire.Renderer.SortingOrder = fire.Renderer.SortingOrder + 2
            fire:Stop(true, true)
            assert(fire.ParticleCount == 0 and not fire:IsAlive())
            """);

        // The script adds 2 to whatever order it reads, so this also relies on a new renderer
        // starting at 0.
        Assert.Equal(2, renderer.SortingOrder);
    }

    [Fact]
    public void ADestroyedObjectEqualsNilAndHasNoVariables()
    {
        // The check before destruction shows that Equals(nil) turns true because of DestroyNow and
        // is not true for a live object.
        var transform = engine.Set("node", new SceneObject().Transform);
        Assert.False(engine.Get<bool>("node:Equals(nil)"));

        transform.SceneObject.DestroyNow();

        // Lua's own `==` answers false for operands of different types without consulting a
        // metamethod, so `__eq` is called directly to compare nil with the object.
        Assert.True(engine.Get<bool>("node:Equals(nil) and VelmorEngine.Transform.__eq(nil, node)"));
        Assert.Equal("attempt to index Position on a nil value", engine.ErrorOf("return node.Position"));
        Assert.Equal("attempt to index Name on a nil value", engine.ErrorOf("node.Name = 'x'"));
    }

    [Fact]
    public void ValueRecordsComputeAsTheEngineDoes()
    {
        var turn = engine.Set("turn", Rotations.FromEuler(new Vector3(10, 20, 30)));
        var tilt = engine.Set("tilt", Rotations.FromEuler(new Vector3(70, 0, -40)));
        var v = engine.Set("v", new Vector3(1, 2, 2));
        engine.Set("ray", new Ray(v, Vector3.UnitZ));

        // Rotations are compared within a tolerance because rounding may differ between the two
        // computations. The vector sum is exact: v has length 3, so PointAt gives (1, 2, 5), and
        // (2, 4, 4) - (1, 2, 2) + (1, 2, 5) = (2, 4, 7).
        Assert.True(Vector3.Distance(Vector3.Transform(v, turn), engine.Get<Vector3>("turn * v")) < 1e-5);
        Assert.True((turn * tilt - engine.Get<Quaternion>("turn * tilt")).Length() < 1e-5);
        Assert.Equal(new Vector3(2, 4, 7), engine.Get<Vector3>("2 * v - v / 1 + ray:PointAt(v:Length())"));
        Assert.Equal(new Color32(1, 2, 3), engine.Get<object>("VelmorEngine.Color32.New(1, 2, 3)"));
        Assert.Equal("(1, 2, 2) true", engine.Get<string>("tostring(v) .. ' ' .. tostring(v == ray.Origin)"));
    }

    [Fact]
    public void ScriptsCastRaysAtTheNearestBoxOnTheirLayers()
    {
        // Boxes of size 2 reach 1 unit to each side of their centre, so Near at z = 5 is hit at
        // distance 4 and Far at z = 9 at distance 8. The third Raycast argument is a layer mask: 1
        // selects layer 0 only, which passes over Near on layer 3. With Near disabled, a range of
        // 7 falls short of Far.
        engine.Run("""
            local E = VelmorEngine
            local function box(name, z, layer)
                local object = E.SceneObject.New(name)
                object.Layer, object.Transform.Position = layer, E.Vector3.New(0, 0, z)
                local collider = object:AddComponent(require "VelmorEngine.BoxCollider")
                collider.Size = E.Vector3.New(2, 2, 2)
                return collider
            end
            local near, far = box("Near", 5, 3), box("Far", 9, 0)
            local ray = E.Ray.New(E.Vector3.New(0.5, 0, 0), E.Vector3.New(0, 0, 1))
            local found, hit = E.Physics.Raycast(ray)
            assert(found and hit.Collider == near and hit.Distance == 4 and hit.Point == E.Vector3.New(0.5, 0, 4))
            found, hit = E.Physics.Raycast(ray, 100, 1)
            assert(found and hit.Collider.Name == "Far" and hit.Distance == 8)
            near.Enabled = false
            assert(E.Physics.Raycast(ray) and not E.Physics.Raycast(ray, 7))
            """);
    }

    /// <summary>
    /// Adding 36 hours to 28 February 2024 lands at noon on the leap day. The integer is 2^53 + 1,
    /// which a double can't hold, so the sum comes out right only if the value stays a 64-bit
    /// integer throughout.
    /// </summary>
    [Fact]
    public void StandardTypesServeDatesAndWideIntegers() => engine.Run("""
        local day = System.DateTime.New(2024, 2, 28) + System.TimeSpan.New(36, 0, 0)
        assert(day:ToString "yyyy-MM-dd HH" == "2024-02-29 12" and day.DayOfWeek == System.DayOfWeek.Thursday)
        assert((day - day.Date).TotalHours == 12 and day.Date < day and day == day:AddDays(0))
        assert(System.Int64.ToText(System.Int64.Parse "9007199254740993" + 2) == "9007199254740995")
        """);

    [Fact]
    public void NoArgumentToASceneOrCanvasMemberEndsTheProcess()
    {
        // Each odd value is tried as the receiver, the first argument and the second. The loop
        // runs one past the ten values so that nil is passed as well, and not at all for members
        // that aren't functions. Every member gets a new object, since an earlier call may have
        // destroyed or altered the last one.
        engine.Run("""
            local E = VelmorEngine
            local odd = { 0 / 0, -1, 2 ^ 53, "x", {}, false, print, 1LL, io.stdout, cjson.null }
            local classes = {
                E.SceneObject, E.Transform, E.RectangleTransform, E.Camera, E.UI.Slider, E.ParticleSystem
            }
            for _, class in ipairs(classes) do
                for name, member in pairs(class) do
                    local object = E.SceneObject.New()
                    local self = class == E.SceneObject and object or object:AddComponent(class)
                    for i = 1, type(member) == "function" and #odd + 1 or 0 do
                        pcall(member, odd[i])
                        pcall(member, self, odd[i])
                        pcall(member, self, self, odd[i])
                    end
                end
            end
            """);

        // The pcalls discard Lua errors, so the test fails only if the process dies, the script
        // itself breaks or the calls leave the stack unbalanced.
        Assert.True(engine.Lua.CheckStack());
    }

    [Fact]
    public void ScriptsReadTheMachinesOwnFigures()
    {
        // Expected values are read from the host at run time, so they hold on any machine; memory
        // is only checked to be positive.
        Assert.Equal(Environment.ProcessorCount, engine.Get<int>("VelmorEngine.SystemInfo.ProcessorCount"));
        Assert.Equal(RuntimeInformation.OSDescription, engine.Get<string>("VelmorEngine.SystemInfo.OperatingSystem"));
        Assert.InRange(engine.Get<int>("VelmorEngine.SystemInfo.SystemMemorySize"), 1, int.MaxValue);
    }
}
