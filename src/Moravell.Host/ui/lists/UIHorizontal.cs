/// <summary>A recycling list that fills column after column and scrolls sideways.</summary>
public sealed class UIHorizontal : RecyclingList
{
    private int columnSum;

    private protected override Vector2 Direction => Vector2.UnitX;

    private protected override int CountPerLine => rowCount;

    private protected override void SetLineCount(int lines)
    {
        columnSum = lines;
        m_rectWidth = LengthOf(columnSum, itemWidth, offsetX);
    }

    private protected override void OnPlaced(Transform item, int index) => item.Name = index.ToString();
}
