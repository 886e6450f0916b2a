/*
 * Checks the transform tree: how poses pass from parent to child, how Euler angles convert, and
 * how objects are found by path and tag. Make puts each new object under its parent at once, and
 * AssertNear compares vectors by distance. Steps build on each other, so a pose or an active flag
 * set early still holds later.
 */
namespace VelmorEngine.Tests;

public sealed class TreeTests : HeadlessEngine
{
    [Fact]
    public void WorldPosesFollowTheParentAndSurviveANewOne()
    {
        var parent = Make("parent");
        var child = Make("child", parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        AssertNear(new Vector3(1, 0, 0), child.Position);

        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2));
        // The child's offset of (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 2,
        // 0) and then moved by the parent's 10.
        AssertNear(new Vector3(10, 2, 0), child.Position);
        AssertNear(new Vector3(3, 4, 5), child.ToLocal(child.ToWorld(new Vector3(3, 4, 5))));

        // Without a parent, local and world values are one, so the child has to take over the
        // world pose it had.
        child.SetParent(null);
        AssertNear(new Vector3(10, 2, 0), child.LocalPosition);
        AssertNear(new Vector3(0, 0, 90), child.LocalEulerAngles);
        AssertNear(new Vector3(2), child.LocalScale);

        // A pressed button has no depth, which must not put a NaN into its children.
        parent.LocalScale = new Vector3(1, 1, 0);
        child.SetParent(parent);
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// Angles come back between 0 and 360: 300 must not return as the equal -60.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 340)]
    [InlineData(300, 0, 45)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesReadBackAsWritten(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.ToEuler(Rotations.FromEuler(new Vector3(x, y, z))), 0.05f);

    [Fact]
    public void TheSceneIsSearchedAmongActiveObjectsAndATransformAmongAll()
    {
        var root = Make("Root");
        Make("Panel", root);
        // The first Panel has no Label, so a search by path must go on past it to this one.
        var label = Make("Label", Make("Panel", root));
        label.SceneObject.Tag = "Title";

        Assert.All(
            ["Label", "Panel/Label", "/Root/Panel/Label"],
            path => Assert.Same(label.SceneObject, SceneObject.Find(path)));
        Assert.Same(label.SceneObject, SceneObject.FindWithTag("Title"));
        Assert.Null(SceneObject.Find("/Panel/Label"));

        label.Parent!.SceneObject.SetActive(false);
        Assert.Null(SceneObject.Find("Label"));
        Assert.Null(SceneObject.FindWithTag("Title"));
        Assert.Same(label, root.Find("Panel/Label"));
        Assert.Equal(
            "\"Root/Panel/Label\" needs a Probe.",
            Assert.Throws<InvalidOperationException>(() => root.Require<Probe>("Panel/Label")).Message);
    }

    private static Transform Make(string name, Transform? parent = null)
    {
        var transform = new SceneObject(name).Transform;
        transform.SetParent(parent);
        return transform;
    }

    /// <summary>
    /// A NaN distance makes the comparison false, so it fails the test too.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}.");
}
