namespace Qelt;

/// <summary>The box of a failed request: one text and up to two buttons, which stay where the box puts them.</summary>
public sealed class EBox : MessageBox
{
    /// <summary>The box of the first scene. It is there before the first request.</summary>
    public static EBox? Insatnce { get; private set; }

    private static EBox Box => Insatnce != null ? Insatnce : throw new InvalidOperationException("There is no EBox.");

    public static void ShowContent(string c, float tick) => Box.Open(c, tick);

    public static void ShowB1(Action? action, string s) => Box.ShowFirst(action, s);

    public static void ShowB2(Action? action, string s) => Box.ShowSecond(action, s);

    public static void CloseB1(SceneObject? go) => Box.ClickFirst();

    public static void CloseB2(SceneObject? go) => Box.ClickSecond();

    protected override string ContentPath => "t";

    protected override string FirstButtonPath => "btns/b1";

    protected override string SecondButtonPath => "btns/b2";

    protected override void OnCreate()
    {
        Insatnce = this;
        base.OnCreate();
    }
}
