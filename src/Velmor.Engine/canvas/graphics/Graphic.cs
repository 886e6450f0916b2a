using System.Diagnostics.CodeAnalysis;
using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>
/// The base of everything that shows on a canvas; an object shows one. Its geometry is kept until its rectangle
/// changes or it calls <see cref="Invalidate"/>, so moving, tinting and fading it rebuild nothing.
/// </summary>
public abstract class Graphic : Widget
{
    private readonly Geometry geometry = new();
    private Rect? builtFor;

    public virtual Color Color { get; set; } = Color.White;

    /// <summary>The material in use, which others may share. Setting null brings the default one back.</summary>
    [AllowNull]
    public Material Material
    {
        get => field != null ? field : Material.Default;
        set;
    }

    /// <summary>Whether the pointer meets the graphic, rather than passing through it.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>How a control shows its state, without touching the colour that scripts set.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal virtual bool EscapesMasks => false;

    internal Geometry Geometry
    {
        get
        {
            if (Rectangle.Rect is var rect && builtFor != rect)
            {
                builtFor = rect;
                geometry.Clear();
                Log.Guard(static self => self.Build(self.geometry), this);
            }

            return geometry;
        }
    }

    /// <summary>What the colours of the vertices are multiplied by when they are drawn.</summary>
    protected virtual Color VertexTint => Color;

    private protected virtual Matrix4x4 DrawnPose => Transform.LocalToWorld;

    /// <summary>The object's graphic, if it has one that is switched on.</summary>
    internal static Graphic? On(Transform node) =>
        node.GetComponent<Graphic>() is { Enabled: true } graphic ? graphic : null;

    internal virtual void Draw(Batcher batcher, float alpha)
    {
        var tint = VertexTint * Tint * new Color(1, 1, 1, alpha);
        if (tint.A > 0)
            Geometry.Draw(batcher, DrawnPose, Material, tint);
    }

    internal bool IsHitBy(Ray ray) =>
        TakesHits && ScreenPoints.TryToLocal(Rectangle, ray, out var point) && Covers(point);

    /// <summary>Fills the empty geometry. It must not change the scene, which is being drawn.</summary>
    protected abstract void Build(Geometry geometry);

    /// <summary>Whether a point of the graphic's own space counts as a hit.</summary>
    protected virtual bool Covers(Vector2 point) => Rectangle.Rect.Contains(point);

    /// <summary>Has the geometry built again before it is next drawn.</summary>
    protected void Invalidate() => builtFor = null;

    /// <summary>Sets something that the geometry depends on.</summary>
    protected void Change<T>(ref T part, T value)
    {
        // A destroyed object equals null, but is a change from it. Asking a value whether it is null would box it.
        if (EqualityComparer<T>.Default.Equals(part, value)
            && (typeof(T).IsValueType || (part is null) == (value is null)))
            return;

        part = value;
        Invalidate();
    }
}
