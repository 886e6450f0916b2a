using System.Diagnostics.CodeAnalysis;

namespace VelmorEngine.UI;

/// <summary>Shows a text. Its sizes are canvas units.</summary>
public sealed partial class Text : MaskableGraphic
{
    private readonly TextLayout layout = new();
    private TextLayout? unwrappedLayout;

    [AllowNull]
    public string Content { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>Null stands for the default font.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    public int FontSize { get; set => Change(ref field, Math.Clamp(value, 1, TextFormat.LargestSize)); } = 20;

    public bool Bold { get; set => Change(ref field, value); }

    public bool Italic { get; set => Change(ref field, value); }

    /// <summary>Whether the tags color, size, b and i are obeyed rather than shown.</summary>
    public bool IsRichText { get; set => Change(ref field, value); } = true;

    public TextAlignment Alignment { get; set => Change(ref field, value); }

    /// <summary>The distance of the lines, as a multiple of the font's own.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    public HorizontalOverflow HorizontalOverflow { get; set => Change(ref field, value); }

    public VerticalOverflow VerticalOverflow { get; set => Change(ref field, value); }

    /// <summary>While it is clear, there is no outline.</summary>
    public Color OutlineColor { get; set => Change(ref field, value); }

    public float OutlineWidth { get; set => Change(ref field, Math.Max(value, 0)); } = 1.5f;

    /// <summary>While it is clear, there is no shadow.</summary>
    public Color ShadowColor { get; set => Change(ref field, value); }

    public Vector2 ShadowOffset { get; set => Change(ref field, value); } = new(1, -2);

    /// <summary>The width at which no line would wrap.</summary>
    public float PreferredWidth => (unwrappedLayout ??= new()).Update(Content, FormatFor(float.PositiveInfinity)).Width;

    /// <summary>The height at which, with the rectangle's present width, every line would fit.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>Set on an input field's label, which is one line without tags, cut to its rectangle.</summary>
    internal EditMarks? Marks { get; set => Change(ref field, value); }

    internal TextLayout Layout =>
        layout.Update(Content, FormatFor(Wraps ? Rectangle.Rect.Width : float.PositiveInfinity));

    private bool Wraps => HorizontalOverflow == HorizontalOverflow.Wrap && Marks is null;

    private ReadOnlySpan<TextLine> ShownLines
    {
        get
        {
            // Half a unit is forgiven, so that a height which was rounded does not lose the last line.
            var room = Rectangle.Rect.Height + 0.5f;
            var lines = Layout.Lines;
            while (VerticalOverflow == VerticalOverflow.Truncate && lines.Length > 1 && lines[^1].Bottom > room)
                lines = lines[..^1];
            return lines;
        }
    }

    /// <summary>The box of a stretch of an input field's label, in the label's own space.</summary>
    internal Rect BoxOf(Range stretch)
    {
        var line = Layout.Lines[0];
        var (left, right) = (layout.OffsetOf(stretch.Start.Value), layout.OffsetOf(stretch.End.Value));
        var corner = StartOf(line, line.Bottom) + new Vector2(left, line.Baseline - line.Bottom);
        return new Rect(corner, new Vector2(right - left, line.Bottom));
    }

    /// <summary>Where a line's baseline begins, in a text of that height.</summary>
    private Vector2 StartOf(TextLine line, float height)
    {
        var rect = Rectangle.Rect;
        var (row, column) = Math.DivRem((int)Alignment, 3);
        var spareWidth = rect.Width - (Marks is null ? line.Width : layout.OffsetOf(Content.Length));
        var indent = Marks is { } marks && spareWidth < 0 ? -marks.Scroll : spareWidth * column / 2;
        return new Vector2(rect.X + indent, rect.Max.Y - (rect.Height - height) * row / 2 - line.Baseline);
    }

    private TextFormat FormatFor(float width) => new(
        Font != null ? Font : Font.Default,
        new TextStyle(FontSize, Bold, Italic),
        IsRichText && Marks is null,
        LineSpacing,
        width);
}
