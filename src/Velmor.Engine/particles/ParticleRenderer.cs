namespace VelmorEngine;

/// <summary>
/// Draws the particles of the system on its object as squares that face the camera, all in one draw call. Its
/// buffers grow to the system's largest count once and are reused in every frame after.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private Billboard[] billboards = [];
    private float[] sortKeys = [];
    private int[] drawOrder = [];

    /// <summary>Takes the place of the material's main texture; with neither, particles are white squares.</summary>
    public Texture? Texture { get; set; }

    public ParticleSortMode SortMode { get; set; }

    protected override void Draw(Batcher batcher, Camera camera)
    {
        var system = SceneObject.GetComponent<ParticleSystem>();
        if (system == null || system.ParticleCount == 0)
            return;

        EnsureCapacity(system.Capacity);
        var (min, max) = Measure(system, camera);
        var order = SortMode == ParticleSortMode.None ? [] : Sort(system.ParticleCount);
        var texture = Texture != null ? Texture : null;
        var quads = batcher.DrawQuadsInPlace(system.ParticleCount, min, max, texture, SharedMaterial);
        if (quads.IsEmpty)
            return;

        var turn = camera.Transform.Rotation;
        var (right, up) = (Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn));
        for (var place = 0; place < system.ParticleCount; place++)
        {
            ref readonly var billboard = ref billboards[order.IsEmpty ? place : order[place]];
            var (across, upward, color) = (right * billboard.Half, up * billboard.Half, billboard.Color);
            quads[place * 4] = new Vertex(billboard.Centre - across - upward, new Vector2(0, 0), color);
            quads[place * 4 + 1] = new Vertex(billboard.Centre - across + upward, new Vector2(0, 1), color);
            quads[place * 4 + 2] = new Vertex(billboard.Centre + across + upward, new Vector2(1, 1), color);
            quads[place * 4 + 3] = new Vertex(billboard.Centre + across - upward, new Vector2(1, 0), color);
        }
    }

    /// <summary>Works out where, how large and what colour each particle is, and the box that holds them all.</summary>
    private (Vector3 Min, Vector3 Max) Measure(ParticleSystem system, Camera camera)
    {
        var (min, max, largest) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), 0f);
        var isLocal = system.SimulationSpace == SimulationSpace.Local;
        var localToWorld = isLocal ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        var (drift, gravity, sizes, colors) =
            (system.VelocityOverLifetime, system.Gravity, system.SizeOverLifetime, system.ColorOverLifetime);
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        var particles = system.Particles;
        for (var index = 0; index < particles.Length; index++)
        {
            ref readonly var particle = ref particles[index];
            var age = (float)(system.Clock - particle.BornAt);
            var lived = age / particle.Lifetime;
            var centre = Vector3.Transform(particle.PositionAt(age, drift, gravity), localToWorld);
            var half = particle.Size * (sizes?.ValueAt(lived) ?? 1) / 2;
            var color = (Color32)(colors is null ? particle.Color : particle.Color * colors.ValueAt(lived));
            billboards[index] = new Billboard(centre, half, color);
            (min, max, largest) = (Vector3.Min(min, centre), Vector3.Max(max, centre), MathF.Max(largest, half));
            sortKeys[index] = SortMode switch
            {
                ParticleSortMode.None => 0,
                ParticleSortMode.Distance => -Vector3.Dot(centre - eye, forward),
                ParticleSortMode.OldestInFront => age,
                _ => -age,
            };
        }

        // However the camera turns a square, its corners stay this close to its centre.
        var reach = new Vector3(largest * MathF.Sqrt(2));
        return (min - reach, max + reach);
    }

    /// <summary>The particles' indices in the order to draw them.</summary>
    private ReadOnlySpan<int> Sort(int count)
    {
        for (var index = 0; index < count; index++)
            drawOrder[index] = index;

        Array.Sort(sortKeys, drawOrder, 0, count);
        return drawOrder.AsSpan(0, count);
    }

    private void EnsureCapacity(int capacity)
    {
        if (billboards.Length < capacity)
            (billboards, sortKeys, drawOrder) = (new Billboard[capacity], new float[capacity], new int[capacity]);
    }

    /// <param name="Half">Half the width and height.</param>
    private readonly record struct Billboard(Vector3 Centre, float Half, Color32 Color);
}
