using VelmorEngine.UI;

/// <summary>
/// The arrow arc on a canvas, which the scripts drive. Arrows are images of one colour, kept for reuse.
/// </summary>
public sealed class DragLineManagerUgui : DragArc
{
    /// <summary>Whether each arrow glides on to the next one without end.</summary>
    public bool NeedTween;

    /// <summary>The arrow's picture for each colour, the first for colour 1.</summary>
    public List<Sprite> arrows = [];

    /// <summary>Every arrow ever made.</summary>
    public List<SceneObject> go_arrowList = [];

    /// <summary>The arrows shown now, in order along the arc.</summary>
    public List<SceneObject> go_arrowShowList = [];

    public Color32 lineColor;

    private Sprite? arrowSprite;

    /// <summary>The arc that was created last.</summary>
    public static DragLineManagerUgui? Insatnce { get; set; }

    private protected override List<SceneObject> Shown => go_arrowShowList;

    private protected override bool Flows => NeedTween;

    private protected override float UsualUnitLength => 0.7f;

    public static void StaticStartDrag(Vector3 position, int color) => Insatnce!.StartDrag(position, color);

    public static void StaticUpdateDrag(Vector3 position) => Insatnce!.UpdateDrag(position);

    public static void StaticEndDrag() => Insatnce!.EndDrag();

    /// <summary>Starts a drag at a world point of the canvas, with arrows of that colour, counted from 1.</summary>
    public void StartDrag(Vector3 position, int color)
    {
        if (color < 1 || color > arrows.Count)
            throw new ArgumentOutOfRangeException(
                nameof(color), $"There is no arrow colour {color}; there are {arrows.Count}.");

        arrowSprite = arrows[color - 1];
        BeginDrag(position);
    }

    /// <summary>A spare arrow or a new one, shown at the end of the chain.</summary>
    public SceneObject GetArrow()
    {
        var arrow = go_arrowList.Find(static arrow => !arrow.IsActive);
        if (arrow is null)
        {
            arrow = Template.Copy(go_arrow, tr_root);
            go_arrowList.Add(arrow);
        }

        arrow.GetComponent<Image>()!.Sprite = arrowSprite;
        arrow.SetActive(true);
        go_arrowShowList.Add(arrow);
        return arrow;
    }

    protected override void OnCreate()
    {
        Insatnce = this;
        base.OnCreate();
    }

    private protected override SceneObject TakeArrow() => GetArrow();

    private protected override void DropArrow(SceneObject arrow) => arrow.SetActive(false);
}
