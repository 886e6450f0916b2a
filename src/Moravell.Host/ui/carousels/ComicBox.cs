/*
 * Shuffles the pictures and tips once and makes one page indicator per picture. The buttons, the
 * timer and OnCreate itself then go through Turn, which moves both indexes and shows the new
 * picture and tip. Turn also sets the timer that turns the next page, so the pages keep going
 * round unattended.
 */
using Qelt;
using Velmor.Tweening;
using VelmorEngine.UI;

/// <summary>The pictures and tips that pass the time during an update, in a random order.</summary>
public class ComicBox : ScriptComponent
{
    private const float PageTime = 6;
    private const float FadeTime = 0.3f;

    private JButton btnLeft = null!;
    private JButton btnRight = null!;
    public Text tip = null!;
    public Sprite[] sps = [];
    public string[] tips = [];
    private Image img = null!;
    private Image img_2 = null!;

    /// <summary>The box that was created last.</summary>
    public static ComicBox? Instance { get; private set; }

    private int ImgIdx;
    private int TipIdx;
    private readonly List<SceneObject> grids = [];

    /// <summary>The pattern of a page indicator, whose child "img2" marks the current page.</summary>
    public SceneObject go_grid = null!;

    private Tween? tw;
    private Tween? ImgTw;

    protected override void OnCreate()
    {
        Instance = this;
        btnLeft = Transform.Require<JButton>("lBtn");
        btnRight = Transform.Require<JButton>("rBtn");
        btnLeft.OnClick = _ => Turn(1);
        btnRight.OnClick = _ => Turn(-1);
        img = Transform.Require<Image>("content/img");
        img_2 = Transform.Require<Image>("content/img_2");

        Random.Shared.Shuffle(tips);
        Random.Shared.Shuffle(sps);
        MakeIndicators();
        Turn(0);
    }

    private void MakeIndicators()
    {
        foreach (var _ in sps)
        {
            var indicator = Template.Copy(go_grid, go_grid.Transform.Parent);
            indicator.Transform.LocalScale = Vector3.One;
            indicator.SetActive(true);
            grids.Add(indicator.Transform.Require<Transform>("img2").SceneObject);
        }

        go_grid.SetActive(false);
    }

    private void Turn(int pages)
    {
        // The added length keeps the index from going below zero: with 5 pictures, one step back
        // from 0 gives (0 - 1 + 5) % 5 = 4. Neither array may be empty, or the remainder throws.
        ImgIdx = (ImgIdx + pages + sps.Length) % sps.Length;
        TipIdx = (TipIdx + pages + tips.Length) % tips.Length;
        FadeIn(sps[ImgIdx]);
        foreach (var (page, mark) in grids.Index())
            mark.SetActive(page == ImgIdx);
        tip.Content = $"TIPS:{tips[TipIdx]}";

        // Only one timer is pending at a time, so a press gives the new page its full six seconds.
        tw?.Kill();
        tw = TweenManager.After(PageTime, () => Turn(1)).WithTarget(this);
    }

    private void FadeIn(Sprite picture)
    {
        (img_2.Sprite, img.Sprite) = (img.Sprite, picture);
        // A fade still running would go on writing the alpha that is reset below.
        ImgTw?.Kill();
        img.Color = Color.White with { A = 0 };
        ImgTw = img.TweenAlpha(1, FadeTime);
    }
}
