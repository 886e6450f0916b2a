using VelmorEngine.UI;

namespace Qelt;

/// <summary>The box of the boot's questions: a title, two texts, and up to two buttons.</summary>
public sealed class DBox : MessageBox
{
    private static readonly Vector3 AlonePosition = new(0, -141, 0);
    private static readonly Vector3 BesidePosition = new(156, -141, 0);

    private Text title = null!;
    private Text content2 = null!;

    /// <summary>The box of the first scene. It is there before the boot's first question.</summary>
    public static DBox? Insatnce { get; private set; }

    private static DBox Box => Insatnce != null ? Insatnce : throw new InvalidOperationException("There is no DBox.");

    public static void ShowTitle(string str) => Box.title.Content = str;

    public static void ShowContent2(string str) => Box.content2.Content = str;

    public static void ShowContent(string c, float tick) => Box.Open(c, tick);

    public static void ShowB1(Action? action, string s) => Box.ShowFirst(action, s);

    public static void ShowB2(Action? action, string s) => Box.ShowSecond(action, s);

    public static void CloseB1UI() => Box.CloseWithoutAction();

    public static void CloseB1(SceneObject? go) => Box.ClickFirst();

    public static void CloseB2(SceneObject? go) => Box.ClickSecond();

    protected override string ContentPath => "t1";

    protected override string FirstButtonPath => "confirmBtn";

    protected override string SecondButtonPath => "cancelBtn";

    // Alone the first button is centred; with the second it moves aside, and the second keeps its place.
    protected override void PlaceFirstButton(bool isAlone) =>
        b1.Transform.LocalPosition = isAlone ? AlonePosition : BesidePosition;

    protected override void FindParts()
    {
        title = Transform.Require<Text>("title");
        content2 = Transform.Require<Text>("t2");
    }

    protected override void OnCreate()
    {
        Insatnce = this;
        base.OnCreate();
    }
}
