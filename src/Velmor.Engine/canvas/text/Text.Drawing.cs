/*
 * Draws the text, and on an input field's label its marks as well. Draw has to store the camera
 * and the conditions before it calls base.Draw, because DrawnPose and Build work from them. Build
 * adds its layers from back to front: marks, shadow, outline, then the letters.
 */
namespace VelmorEngine.UI;

public sealed partial class Text
{
    private const float CaretWidth = 1.5f;

    /// <summary>What the geometry depends on that no setter here sees change.</summary>
    private (float Scale, int AtlasGeneration, Color Opaque) conditions = (1, 0, Color.White);

    private Camera? camera;

    /// <summary>The pose, moved by less than a pixel so that the glyphs' pixels fall on the screen's.</summary>
    private protected override Matrix4x4 DrawnPose
    {
        get
        {
            var pose = Transform.LocalToWorld;
            var origin = ScreenPoints.FromWorld(pose.Translation, camera);
            // The nudge is found in pixels and divided into canvas units: at scale 2, an origin at
            // 10.3 moves by -0.3 pixels, which is -0.15 units.
            var nudge = (Vector2.Round(origin) - origin) / conditions.Scale;
            pose.Translation += Vector3.TransformNormal(new Vector3(nudge, 0), pose);
            return pose;
        }
    }

    // A colour tag replaces the widget's colour, but fades with it.
    protected override Color VertexTint => new(1, 1, 1, Color.A);

    internal override void Draw(Batcher batcher, float alpha)
    {
        var canvas = SceneObject.GetComponentInParents<Canvas>()!;
        camera = canvas.Camera;
        // The alpha is left out, so that a fade does not change the conditions; VertexTint carries
        // it instead.
        Change(ref conditions, (canvas.ScaleFactor, GlyphAtlas.Current.Generation, Color with { A = 1 }));
        if (Marks is null)
        {
            base.Draw(batcher, alpha);
            return;
        }

        // The clip is wider than the rectangle by the caret's width at each side, so a caret at
        // the very edge still shows.
        var room = new Vector2(CaretWidth, FontSize);
        batcher.PushClip(new Rect(Rectangle.Rect.Min - room, Rectangle.Rect.Size + room * 2), Transform.LocalToWorld);
        base.Draw(batcher, alpha);
        batcher.PopClip();
    }

    protected override void Build(Geometry geometry)
    {
        var pen = new GlyphPen(geometry, conditions.Scale);
        var outline = OutlineColor.A > 0 ? OutlineWidth : 0;
        if (Marks is { } marks)
            AddMarks(pen, marks);
        if (ShadowColor.A > 0)
            AddLetters(pen, ShadowColor, outline, ShadowOffset);
        if (outline > 0)
            AddLetters(pen, OutlineColor, outline);
        AddLetters(pen, backing: null, outline: 0);
    }

    /// <param name="backing">The colour of a layer behind the letters, or null for the letters themselves.</param>
    private void AddLetters(GlyphPen pen, Color? backing, float outline, Vector2 offset = default)
    {
        // Reading ShownLines also updates the layout, so it must come before layout.Letters is
        // used.
        var lines = ShownLines;
        foreach (var line in lines)
        {
            var start = StartOf(line, lines[^1].Bottom) + offset;
            foreach (ref readonly var letter in layout.Letters[line.Letters])
            {
                var own = letter.Style.Color ?? conditions.Opaque;
                // Without a backing the product is null and the letter's own colour is taken. With
                // one, the layer fades with its letter: an alpha of 0.5 halves that of the shadow.
                if (own.A > 0)
                    pen.AddLetter(letter, start, backing * new Color(1, 1, 1, own.A) ?? own, outline);
            }
        }
    }

    private void AddMarks(GlyphPen pen, EditMarks marks)
    {
        if (BoxOf(marks.Selection) is { Width: > 0 } selection)
            pen.AddBar(selection, marks.SelectionColor);
        if (BoxOf(marks.Composition) is { Width: > 0 } composition)
            pen.AddBar(composition with { Height = CaretWidth }, conditions.Opaque);
        // An empty range yields a box without width, so the caret's is set here.
        if (marks.Caret is { } caret)
            pen.AddBar(BoxOf(caret..caret) with { Width = CaretWidth }, conditions.Opaque);
    }
}
