using Qelt;
using Velmor.Tweening;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;

/// <summary>The update screen: its pictures, the text of the update's stage, and the way on to the login scene.</summary>
public class HotupdateBridge : ScriptComponent
{
    private const float WideAspect = 16f / 9;

    public SenceType SenceTypes;

    public bool can_click;

    public JButton? btn_click;

    /// <summary>Tells which stage the update is in.</summary>
    public Text? tex_info;

    [NotSaved]
    public Text? tex_next;

    [NotSaved]
    public Tween? tw_next;

    /// <summary>Hidden once an extraction begins.</summary>
    public List<SceneObject> gos = [];

    /// <summary>The pictures that pass the time, placed when the screen starts.</summary>
    public SceneObject? go_ComicBox;

    [NotSaved]
    public bool isSwitchScene;

    public CanvasScaler? cs;

    public enum SenceType : byte
    {
        战斗测试 = 0,
        外围系统 = 1,
    }

    public static HotupdateBridge? Instance { get; private set; }

    /// <summary>The hint that shows until the boot is complete.</summary>
    public static SceneObject? go_tt { get; private set; }

    public void SetUpdateType(int type)
    {
        if (tex_info != null)
            tex_info.Content = StageText(type);
    }

    public void SetUpdate()
    {
        foreach (var go in gos.Where(go => go != null))
            go.SetActive(false);
        can_click = false;
    }

    public void SetCantClick() => can_click = false;

    /// <summary>The boot is complete: the hint goes, and the login scene is loaded once.</summary>
    public void SetCanClick()
    {
        if (can_click)
            return;

        if (go_tt != null)
            go_tt.SetActive(false);
        if (isSwitchScene)
            return;

        isSwitchScene = true;
        SceneManager.LoadScene("LoginScene");
    }

    public void OnChangeSenceClick(SceneObject? go) { }

    internal static string StageText(int type) => type switch
    {
        1 => "资源检测中（不消耗流量）",
        3 => "资源修复中（不消耗流量）",
        4 => "资源解压中（不消耗流量）",
        _ => "资源下载中...",
    };

    /// <summary>Height when the screen is at least as wide as 16:9, else width: the reference always shows whole.</summary>
    internal static float MatchFor(int width, int height) => (float)width / height >= WideAspect ? 1 : 0;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        Log.Info("Resouce Load ComicBox");
        PlaceComicBox();
        if (cs != null)
            cs.Match = MatchFor(Screen.Width, Screen.Height);
        can_click = false;
        SetCantClick();
        var hint = Transform.Require<Text>("tt");
        (tex_next, go_tt) = (hint, hint.SceneObject);
        go_tt.SetActive(true);
    }

    private void PlaceComicBox()
    {
        if (go_ComicBox == null)
            return;

        var box = Template.Copy(go_ComicBox, Transform).Transform;
        box.SiblingIndex = 0;
        box.LocalPosition = Vector3.Zero;
        box.LocalScale = Vector3.One;
        if (box is RectangleTransform rectangle)
            rectangle.OffsetMin = rectangle.OffsetMax = Vector2.Zero;
    }
}
