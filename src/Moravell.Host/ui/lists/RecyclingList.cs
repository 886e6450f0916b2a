using VelmorEngine.UI;

/// <summary>
/// A grid of any length in a scroll view, shown by a fixed pool of items: those that leave the view are bound to the
/// entries that enter it. A line is a row of a vertical list, or a column of a horizontal one.
/// </summary>
public abstract partial class RecyclingList : ScriptComponent
{
    /// <summary>Scroll room past the last line.</summary>
    private const int EndMargin = 50;

    public int itemWidth;
    public int itemHeight;
    public int columnCount;
    public int rowCount;
    public int offsetX;
    public int offsetY;
    public int Paddind_x;
    public int Paddind_y;

    private ScrollView? scrollRect;
    private RectangleTransform itemParent = null!;
    private SceneObject itemObj = null!;
    private int m_createCount;
    private protected int m_rectWidth;
    private protected int m_rectHeigh;
    private int m_listCount;
    private int m_showCount;
    private UpdateListItemEvent? m_updateItem;

    /// <summary>Fills an item with the entry at that index, counted from 0.</summary>
    public delegate void UpdateListItemEvent(Transform item, int index);

    /// <summary>The unit vector in which the lines follow each other, with y pointing down.</summary>
    private protected abstract Vector2 Direction { get; }

    private protected abstract int CountPerLine { get; }

    private Vector2 ItemSize => new(itemWidth, itemHeight);

    private Vector2 Pitch => ItemSize + new Vector2(offsetX, offsetY);

    public void Init(int width, int heigh, int column, int row, SceneObject template)
    {
        (itemWidth, itemHeight, columnCount, rowCount) = (width, heigh, column, row);
        InitData(template);
    }

    public void InitData(SceneObject template)
    {
        m_createCount = 0;
        if (columnCount <= 0 || rowCount <= 0)
        {
            Log.Error("横纵不能为0！");
            return;
        }

        ListenToScrolling();
        (m_rectWidth, m_rectHeigh) = (itemWidth * columnCount, itemHeight * rowCount);
        itemParent = Transform.Require<RectangleTransform>("Mask/List");
        itemParent.Pivot = Vector2.UnitY;
        ArgumentNullException.ThrowIfNull(template);
        var templateRect = template.Transform.Require<RectangleTransform>();
        templateRect.AnchorMin = templateRect.AnchorMax = templateRect.Pivot = Vector2.UnitY;
        itemObj = template;
        m_createCount = columnCount * rowCount;
    }

    /// <summary>Shows a list of that many entries from its beginning.</summary>
    public void InitList(int count, UpdateListItemEvent? callback)
    {
        // A list built afresh for fewer than no entries is an empty one, so that no item of the former list lingers.
        if (!TryResize(Math.Max(count, 0), callback))
            return;

        itemParent.AnchoredPosition = new Vector2(Paddind_x, Paddind_y);
        BindPoolFrom(0);
    }

    /// <summary>Shows a list of that many entries where the scroll view stands, filling every item afresh.</summary>
    public void Refresh(int count, UpdateListItemEvent? callback)
    {
        if (TryResize(count, callback))
            BindPoolFrom(FirstIndexInView());
    }

    /// <summary>The top left corner of an entry in the content node.</summary>
    public Vector2 GetPos(int index)
    {
        var (line, place) = Math.DivRem(index, CountPerLine);
        return FlipY((Direction * line + (Vector2.One - Direction) * place) * Pitch);
    }

    /// <summary>The first entry that needs an item when the list has scrolled that far.</summary>
    public int GetStartIndex(float position)
    {
        if (position <= Along(ItemSize))
            return 0;
        if (position >= Along(itemParent.Rect.Size - Transform.Require<RectangleTransform>().Rect.Size))
            return Math.Max(m_listCount - m_createCount, 0);
        return ((int)MathF.Ceiling(position / Along(Pitch)) - 1) * CountPerLine;
    }

    /// <summary>Notes how many lines the whole list has, and so how long the content is.</summary>
    private protected abstract void SetLineCount(int lines);

    private protected static int LengthOf(int lines, int itemLength, int gap) =>
        (int)Math.Clamp((long)itemLength * lines + gap * (lines - 1L), 0, int.MaxValue);

    private void ListenToScrolling()
    {
        scrollRect?.ValueChanged.RemoveListener(OnValueChange);
        scrollRect = GetComponent<ScrollView>();
        scrollRect?.ValueChanged.AddListener(OnValueChange);
    }

    private bool TryResize(int count, UpdateListItemEvent? callback)
    {
        if (m_createCount == 0 || count < 0)
        {
            Log.Error("列表有问题！");
            return false;
        }

        (m_listCount, m_updateItem) = (count, callback);
        m_showCount = Math.Min(count, m_createCount);
        SetLineCount(count / CountPerLine + Math.Sign(count % CountPerLine));
        itemParent.Size = new Vector2(m_rectWidth, m_rectHeigh) + Direction * EndMargin;
        return true;
    }

    private int FirstIndexInView() =>
        Math.Clamp(GetStartIndex(-Along(FlipY(itemParent.AnchoredPosition))), 0, m_listCount - m_showCount);

    private float Along(Vector2 vector) => Vector2.Dot(vector, Direction);

    private static Vector2 FlipY(Vector2 vector) => new(vector.X, -vector.Y);
}
