/// <summary>A recycling list that fills row after row and scrolls up and down.</summary>
public sealed class UIVertical : RecyclingList
{
    private int rowSum;

    private protected override Vector2 Direction => Vector2.UnitY;

    private protected override int CountPerLine => columnCount;

    private protected override void SetLineCount(int lines)
    {
        rowSum = lines;
        m_rectHeigh = LengthOf(rowSum, itemHeight, offsetY);
    }
}
