/*
 * Checks that rays report the nearest enabled collider on the wanted layers, and the distance at
 * which they enter it. The tests place colliders and cast at once, with no frame stepped in
 * between, so moves, layer changes and disabling must count immediately. Most of the aim is along
 * positive z from near the origin, so depths in the scene read directly as distances.
 */
namespace VelmorEngine.Tests;

public sealed class RaycastTests : HeadlessEngine
{
    private readonly Camera camera;

    public RaycastTests() => camera = new SceneObject("Camera").AddComponent<Camera>();

    [Fact]
    public void ARayFromTheCameraHitsTheNearestBoxOnItsLayers()
    {
        var far = AddBox(new Vector3(0, 0, 20), Vector3.One * 4);
        var near = AddBox(new Vector3(0, 0, 10), Vector3.One * 2);
        var centre = new Vector2(640, 360);

        // The near box is 2 deep around z = 10, so its front face is at 9; the far one's is at 20
        // - 2 = 18.
        Assert.True(Physics.Raycast(camera.RayThrough(centre), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(9, hit.Point.Z, 0.001f);

        near.SceneObject.Layer = 5;
        Assert.True(Physics.Raycast(camera.RayThrough(centre), out hit, layerMask: ~(1 << 5)));
        Assert.Same(far, hit.Collider);
        // The far face at 18 lies beyond the limit of 15, and the near box is masked out.
        Assert.False(Physics.Raycast(camera.RayThrough(centre), out _, maxDistance: 15, layerMask: ~(1 << 5)));

        far.Enabled = false;
        Assert.False(Physics.Raycast(camera.RayThrough(centre), out _, layerMask: ~(1 << 5)));
        Assert.False(Physics.Raycast(camera.RayThrough(new Vector2(0, 0)), out _));
    }

    /// <summary>
    /// Scale 2 makes the box 2 wide, and the turn of 45 degrees points an edge at the ray, half a
    /// diagonal or √2 before the centre. The scale applies to Center too: 0.4 becomes 0.8, so the
    /// box spans y from -0.2 to 1.8 and the ray at -0.5 passes below it.
    /// </summary>
    [Fact]
    public void ATurnedAndScaledBoxIsHitWhereItsFaceIs()
    {
        var box = AddBox(new Vector3(0, 0, 10), Vector3.One);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        box.Transform.EulerAngles = new Vector3(0, 45, 0);
        box.Center = new Vector3(0, 0.4f, 0);

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(10 - MathF.Sqrt(2), hit.Distance, 0.001f);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, -0.5f, 0), Vector3.UnitZ), out _));
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out _));
    }

    /// <summary>
    /// Apart from the triangle, the sizes are the colliders' defaults. At 0.9 the ray meets the
    /// capsule's rounded end, centred at 0.5 with radius 0.5: it enters √(0.5² - 0.4²) = 0.3 before
    /// the axis, at 9.7. The flat shapes have no depth and are met at 10 itself.
    /// </summary>
    public static TheoryData<string, float, float> Shapes => new()
    {
        // shape, the ray's height across the object's y axis, where it enters (-1 for a miss)
        { "sphere", 0, 9.5f },
        { "sphere", 0.6f, -1 },
        { "capsule", 0.3f, 9.5f },
        { "capsule", 0.9f, 9.7f },
        { "capsule", 1.2f, -1 },
        { "flat box", 0.4f, 10 },
        { "flat box", 0.6f, -1 },
        { "triangle", 0.2f, 10 },
        { "triangle", -0.2f, -1 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachShapeIsHitWhereItsSurfaceIs(string shape, float height, float entered)
    {
        var holder = new SceneObject("Shape");
        holder.Transform.Position = new Vector3(0, 0, 10);
        Collider collider = shape switch
        {
            "sphere" => holder.AddComponent<SphereCollider>(),
            "capsule" => holder.AddComponent<CapsuleCollider>(),
            "flat box" => holder.AddComponent<BoxCollider2D>(),
            _ => holder.AddComponent<MeshCollider>(),
        };
        if (collider is MeshCollider mesh)
            (mesh.Vertices, mesh.Triangles) = ([new(-1, 0, 0), new(1, 0, 0), new(0, 1, 0)], [0, 1, 2]);

        var found = Physics.Raycast(new Ray(new Vector3(0, height, 0), Vector3.UnitZ), out var hit);

        Assert.Equal(entered >= 0, found);
        if (found)
            Assert.Equal(entered, hit.Distance, 0.001f);
    }

    private static BoxCollider AddBox(Vector3 position, Vector3 size)
    {
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        (box.Transform.Position, box.Size) = (position, size);
        return box;
    }
}
