namespace VelmorEngine;

/// <summary>
/// Draws the particles of the system on its object as squares that face the camera, all in one draw call. Its
/// buffers grow to the system's largest count once and are reused in every frame after.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private Vector3[] centres = [];
    private float[] sortKeys = [];
    private int[] drawOrder = [];
    private Vertex[] corners = [];

    /// <summary>Takes the place of the material's main texture; with neither, particles are white squares.</summary>
    public Texture? Texture { get; set; }

    public ParticleSortMode SortMode { get; set; }

    protected override void Draw(Batcher batcher, Camera camera)
    {
        var system = SceneObject.GetComponent<ParticleSystem>();
        if (system == null || system.ParticleCount == 0)
            return;

        var particles = system.Particles;
        EnsureCapacity(system.Capacity);
        PlaceCentres(system, particles);
        var order = SortMode == ParticleSortMode.None ? [] : Sort(particles, system.Clock, camera);

        var turn = camera.Transform.Rotation;
        var (right, up) = (Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn));
        var (sizes, colors) = (system.SizeOverLifetime, system.ColorOverLifetime);
        for (var place = 0; place < particles.Length; place++)
        {
            var index = order.IsEmpty ? place : order[place];
            ref readonly var particle = ref particles[index];
            var lived = (float)((system.Clock - particle.BornAt) / particle.Lifetime);
            var half = particle.Size * (sizes?.ValueAt(lived) ?? 1) / 2;
            var color = (Color32)(colors is null ? particle.Color : particle.Color * colors.ValueAt(lived));
            PutQuad(corners.AsSpan(place * 4, 4), centres[index], right * half, up * half, color);
        }

        var texture = Texture != null ? Texture : null;
        batcher.DrawQuads(corners.AsSpan(0, particles.Length * 4), Matrix4x4.Identity, texture, SharedMaterial);
    }

    private static void PutQuad(Span<Vertex> quad, Vector3 centre, Vector3 right, Vector3 up, Color32 color)
    {
        quad[0] = new Vertex(centre - right - up, new Vector2(0, 0), color);
        quad[1] = new Vertex(centre - right + up, new Vector2(0, 1), color);
        quad[2] = new Vertex(centre + right + up, new Vector2(1, 1), color);
        quad[3] = new Vertex(centre + right - up, new Vector2(1, 0), color);
    }

    private void PlaceCentres(ParticleSystem system, ReadOnlySpan<Particle> particles)
    {
        var isLocal = system.SimulationSpace == SimulationSpace.Local;
        var localToWorld = system.Transform.LocalToWorld;
        for (var index = 0; index < particles.Length; index++)
        {
            ref readonly var particle = ref particles[index];
            var age = (float)(system.Clock - particle.BornAt);
            var centre = particle.PositionAt(age, system.VelocityOverLifetime, system.Gravity);
            centres[index] = isLocal ? Vector3.Transform(centre, localToWorld) : centre;
        }
    }

    /// <summary>The particles' indices in the order to draw them.</summary>
    private ReadOnlySpan<int> Sort(ReadOnlySpan<Particle> particles, double clock, Camera camera)
    {
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        for (var index = 0; index < particles.Length; index++)
        {
            var age = (float)(clock - particles[index].BornAt);
            sortKeys[index] = SortMode switch
            {
                ParticleSortMode.Distance => -Vector3.Dot(centres[index] - eye, forward),
                ParticleSortMode.OldestInFront => age,
                _ => -age,
            };
            drawOrder[index] = index;
        }

        Array.Sort(sortKeys, drawOrder, 0, particles.Length);
        return drawOrder.AsSpan(0, particles.Length);
    }

    private void EnsureCapacity(int count)
    {
        if (centres.Length >= count)
            return;

        (centres, sortKeys, drawOrder) = (new Vector3[count], new float[count], new int[count]);
        corners = new Vertex[count * 4];
    }
}
