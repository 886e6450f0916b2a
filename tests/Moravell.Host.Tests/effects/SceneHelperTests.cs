/*
 * Exercises small scene helpers one by one: placement, facing, random poses, portrait edges,
 * renaming, logging, delayed destruction and developer keys. Each test builds its objects with
 * NewObject or NewPortrait, steps the engine and reads transforms, material values, log lines or
 * errors. Objects start inactive where a component must have its settings, or its whole tree,
 * before it first runs. Results of float arithmetic are compared through Near, which accepts a
 * small distance between vectors.
 */
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void DepthFollowsHeightAndTheFloorFollowsItsReferenceWithParallax()
    {
        // The z of 9 is replaced by the object's y, so (3, -2, 9) becomes (3, -2, -2).
        var standing = NewObject("Standing", new Vector3(3, -2, 9)).AddComponent<Moravell.BattleResetZOrder>();
        var reference = NewObject("Hero", new Vector3(0, 0, 0));
        // Without keeping the world pose the reference stays at local x 0 but stands at world x 1,
        // so the expected numbers depend on which of the two is read.
        reference.Transform.SetParent(NewObject("Stage", new Vector3(1, 0, 0)).Transform, keepWorldPose: false);
        var floor = NewObject("Floor", default).AddComponent<FloorPos>();
        floor.tr = reference.Transform;
        engine.Step();

        Assert.Equal(new Vector3(3, -2, -2), standing.Transform.LocalPosition);
        var placed = floor.Transform.LocalPosition;
        Assert.Equal((190, 71.8, 0), (placed.X, Math.Round(placed.Y, 4), placed.Z));
    }

    /// <summary>
    /// The centre of the window, (640, 360), means no tilt, and its edges give 200 across and 100
    /// up. In the corner (0, 0) the tilt of (-1, -1) is shortened to length 1, about -0.7071 on
    /// each axis, which gives -141.42 and -70.71.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 0)]
    [InlineData(1280, 360, 200, 0)]
    [InlineData(640, 720, 0, 100)]
    [InlineData(0, 0, -141.42, -70.71)]
    public void ATextureGyroMovesFromItsRestPositionAsThePointerTiltsTheDevice(
        float pointerX, float pointerY, float offsetX, float offsetY)
    {
        var layer = NewObject("Layer", new Vector3(5, 6, 7)).AddComponent<TextureGyro>();
        engine.Window.Move(new Vector2(pointerX, pointerY));
        engine.Step(2);

        var offset = layer.Transform.LocalPosition - new Vector3(5, 6, 7);
        Assert.Equal((offsetX, offsetY, 0), (MathF.Round(offset.X, 2), MathF.Round(offset.Y, 2), offset.Z));
        Assert.True(layer.gyro!.Enabled);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0.4, 0.6)]
    [InlineData(2, 0.4, 1)]
    [InlineData(3, 0, 0.6)]
    [InlineData(4, 9, 9)]
    [InlineData(-1, 9, 9)]
    public void APortraitsTypeSetsTheEdgesOfItsVisibleBand(int type, float left, float right)
    {
        var material = new Material(Shader.Default);
        // No type from 0 to 3 sets an edge to 9, so finding 9 afterwards proves that types 4 and
        // -1 left the material untouched.
        material.SetFloat("_AlphaLX", 9);
        material.SetFloat("_AlphaRX", 9);
        var portrait = NewPortrait(material);

        portrait.SetType(type);

        Assert.Equal((left, right), (material.GetFloat("_AlphaLX"), material.GetFloat("_AlphaRX")));
        Assert.Empty(engine.TakeErrors());
    }

    [Fact]
    public void ReferencesLeftUnsetAreNamedOnceAndMoveNothing()
    {
        var floor = NewObject("Floor", new Vector3(1, 2, 3)).AddComponent<FloorPos>();
        var facing = NewObject("Sign", new Vector3(0, 0, 5)).AddComponent<LookAtMainCamera>();
        var portrait = NewPortrait(material: null);
        // Five frames and two calls of SetType give the components repeated occasions to report,
        // yet one error each is expected.
        engine.Step(5);
        portrait.SetType(1);
        portrait.SetType(2);

        Assert.Equal(
            [
                "Floor: FloorPos has no reference object tr.",
                "Sign: LookAtMainCamera has no main camera to look at.",
                "Canvas/Portrait: HeroSelect has no UI image with a material of its own.",
            ],
            engine.TakeErrors());
        Assert.Equal(new Vector3(1, 2, 3), floor.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, facing.Transform.LocalRotation);
    }

    [Fact]
    public void ASignFacesTheCameraWhollyOrOnlyAboutTheVerticalAxis()
    {
        var camera = NewObject("Camera", new Vector3(0, 10, -10)).AddComponent<Camera>();
        // The tag makes this the main camera that the signs look for.
        camera.SceneObject.Tag = "Main";
        var whole = NewObject("Whole", default).AddComponent<LookAtMainCamera>();
        var upright = NewObject("Upright", new Vector3(10, 0, 0)).AddComponent<LookAtMainCamera>();
        upright.LookMode = true;
        // A sign standing exactly on the camera has a direction of length zero. Normalizing that
        // would give NaN, which would spoil its rotation.
        var onTheCamera = NewObject("OnTheCamera", new Vector3(0, 10, -10)).AddComponent<LookAtMainCamera>();
        engine.Step();

        Assert.Equal(Vector3.Normalize(new Vector3(0, 10, -10)), whole.Transform.Forward, new Near(0.0001f));
        // From (10, 0, 0) to the camera is (-10, 10, -10). LookMode drops the vertical part before
        // normalizing, so the sign turns but does not lean.
        Assert.Equal(Vector3.Normalize(new Vector3(-10, 0, -10)), upright.Transform.Forward, new Near(0.0001f));
        Assert.Equal(Vector3.UnitY, upright.Transform.Up, new Near(0.0001f));
        Assert.False(float.IsNaN(onTheCamera.Transform.LocalRotation.X));
    }

    [Fact]
    public void RandomPosesStayWithinTheirBoundsAndEqualBoundsAreExact()
    {
        // Equal bounds leave a random choice only one possible value, so this pose can be compared
        // directly.
        var exact = NewObject("Exact", default, isActive: false).AddComponent<RandomTransform>();
        (exact.rotateFrom, exact.rotateTo) = (new Vector3(10, 20, 30), new Vector3(10, 20, 30));
        (exact.scaleFrom, exact.scaleTo) = (new Vector3(2, 3, 4), new Vector3(2, 3, 4));
        var spun = NewObject("Spun", default, isActive: false).AddComponent<Qelt.RandomRotate>();
        spun.Transform.LocalEulerAngles = new Vector3(15, 25, 0);
        spun.RandomRotateZ = new Vector2(40, 50);
        exact.SceneObject.SetActive(true);
        spun.SceneObject.SetActive(true);

        Assert.Equal(new Vector3(10, 20, 30), exact.Transform.LocalEulerAngles, new Near(0.001f));
        Assert.Equal(new Vector3(2, 3, 4), exact.Transform.LocalScale);
        var angles = spun.Transform.LocalEulerAngles;
        // The z of the result is put into the expected vector, so this line tests only that x and
        // y kept 15 and 25; the range of z is tested next.
        Assert.Equal(new Vector3(15, 25, angles.Z), angles, new Near(0.001f));
        Assert.InRange(angles.Z, 40, 50);
    }

    [Fact]
    public void AFlipCopiesTheParentsAnglesOnlyWhenItIsWanted()
    {
        var parent = NewObject("Parent", default);
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var effect = NewObject("Hit", default).AddComponent<Qelt.AutoDeactive>();
        // The child keeps its own local rotation of identity under the turned parent, so any later
        // change comes from SetDir.
        effect.Transform.SetParent(parent.Transform, keepWorldPose: false);

        effect.SetDir();
        Assert.Equal(Quaternion.Identity, effect.Transform.LocalRotation);

        effect.isNeedFlip = true;
        effect.SetDir();
        // The angles are copied into the local rotation and not set in the world, so the parent's
        // 180 degrees and the child's own add up to a full turn.
        Assert.Equal(new Vector3(0, 180, 0), effect.Transform.LocalEulerAngles, new Near(0.001f));
    }

    [Fact]
    public void AHeartbeatIsLoggedEvery201FramesAndADelayedDestroyWaitsItsTime()
    {
        NewObject("Watch", default).AddComponent<GBCrashReport>();
        var doomed = NewObject("Doomed", default).AddComponent<DelayedDestroyController>();
        var beats = new List<int>();
        // Frames of 0.01 seconds put frame 245 at 2.45 seconds, when the doomed object must still
        // exist; by the end, at 6.1 seconds, it must be gone.
        for (var frame = 1; frame <= 610; frame++)
        {
            engine.Step(1, 0.01);
            beats.AddRange(engine.LogLines.Where(line => line == "Main Thread Alive").Select(_ => frame));
            // Clearing the log after each frame keeps a heartbeat from being counted again in
            // later frames.
            engine.ForgetLog();
            if (frame == 245)
                Assert.True(doomed.SceneObject != null);
        }

        Assert.Equal([201, 402, 603], beats);
        Assert.True(doomed.SceneObject == null);
    }

    [Fact]
    public void NamesBeginningWithThreeBeginWithFourInEveryNodeOfTheTree()
    {
        var root = NewObject("3abc", default, isActive: false);
        // Only a leading 3 changes: "31" becomes "41" and "3" becomes "4", while "43" and "x3"
        // stay. The nodes are read depth first, so both children of "43" come before its sibling.
        var names = new[] { "43", "x3", "3", "31" };
        var kept = NewObject(names[0], default);
        kept.Transform.SetParent(root.Transform);
        NewObject(names[1], default).Transform.SetParent(kept.Transform);
        NewObject(names[2], default).Transform.SetParent(root.Transform);
        NewObject(names[3], default).Transform.SetParent(kept.Transform);
        // The component is added last, on an inactive root, so the tree is complete when it first
        // runs.
        root.AddComponent<FFFFFFF>();
        root.SetActive(true);
        engine.Step();

        Assert.Equal(
            "4abc 43 x3 41 4",
            string.Join(' ', root.GetComponentsInTree<Transform>().Select(node => node.SceneObject.Name)));
    }

    [Fact]
    public void TheDeveloperKeysChangeTheTimeScaleButNeverBelowZeroNorWhileATextFieldIsFocused()
    {
        NewObject("Keeper", default).AddComponent<DoNotDestroy>();
        engine.Step();

        var scales = new List<string>();
        // From a scale of 1, Minus takes one off and stops at 0, Equals adds one and Backspace
        // returns to 1. The letter A is there to show that other keys change nothing.
        foreach (var key in new[] { Key.Minus, Key.Minus, Key.Equals, Key.Equals, Key.Equals, Key.Backspace, Key.A })
        {
            engine.Window.Tap(key);
            engine.Step();
            scales.Add(VelmorEngine.Time.Scale.ToString());
        }

        Assert.Equal(["0", "0", "1", "2", "3", "1", "1"], scales);
        // Seven keys give six log lines: the second Minus is logged although the scale stays 0,
        // and A is not logged. The prefix is 15 characters long, counting its full-width colon.
        Assert.Equal(
            ["0", "0", "1", "2", "3", "1"],
            engine.LogLines.Where(line => line.StartsWith("Time.timeScale：")).Select(line => line[15..]));

        var field = CanvasKit.NewCanvas().AddImage("Field", 0, 0, 200, 40).Add<InputField>();
        field.Label = field.AddChild("Label", 0, 0, 200, 30).Add<Text>();
        // The click gives the field the focus, so the Equals that follows must leave the scale at
        // the 1 that Backspace set.
        engine.Click(field);
        engine.Window.Tap(Key.Equals);
        engine.Step();
        Assert.Equal(1, VelmorEngine.Time.Scale);
    }

    [Fact]
    public void TheKeeperMarksItsCornerWithABlackDot()
    {
        NewObject("Keeper", default).AddComponent<DoNotDestroy>();
        engine.Step(2);

        // Nothing else in this scene draws, so the single draw must be the keeper's dot.
        var dot = Assert.Single(engine.Graphics.Draws);
        Assert.All(dot.Vertices, vertex => Assert.Equal(new Color32(0, 0, 0), vertex.Color));
        Assert.InRange(dot.Bounds.Y, 720 - 25, 720);
    }

    [Fact]
    public void ScriptsSeeTheHelpersThatTheyAreGiven()
    {
        var effect = NewObject("Hit", default).AddComponent<Qelt.AutoDeactive>();
        engine.Set("effect", effect);
        engine.Set("pop", NewObject("Pop", default).AddComponent<Qelt.DamagePop>());
        engine.Set("order", NewObject("Order", default).AddComponent<Moravell.BattleResetZOrder>());
        engine.Set("keeper", NewObject("Keeper", default).AddComponent<DoNotDestroy>());

        // The script checks the defaults and the type names, then writes three settings that are
        // read back here to show that they reached the component itself.
        engine.Run("""
            assert(effect.isNeedHitAnim and not effect.isNeedFlip)
            assert(effect.ActiveDelay == -1 and effect.LifeTime == -1)
            effect.isNeedFlip, effect.ActiveDelay, effect.LifeTime = true, 0.5, 2
            effect:SetDir()
            assert(#pop.tfList == 0)
            assert(tostring(order):find('Order') and tostring(keeper):find('Keeper') and order == order)
            assert(Moravell.BattleResetZOrder and DoNotDestroy and Qelt.AutoDeactive and Qelt.DamagePop)
            """);

        Assert.Equal((true, 0.5f, 2f), (effect.isNeedFlip, effect.ActiveDelay, effect.LifeTime));
    }

    private static SceneObject NewObject(string name, Vector3 position, bool isActive = true)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.LocalPosition = position;
        sceneObject.SetActive(isActive);
        return sceneObject;
    }

    /// <summary>
    /// Leaves the image without a material of its own when material is null, which is the case that
    /// HeroSelect reports.
    /// </summary>
    private static HeroSelect NewPortrait(Material? material)
    {
        var image = CanvasKit.NewCanvas().AddImage("Portrait", 0, 0, 200, 300);
        if (material is not null)
            image.Material = material;
        return image.Add<HeroSelect>();
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 left, Vector3 right) => Vector3.Distance(left, right) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and two near ones could hash
        /// differently, so all get the same.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
