using Velmor.Tweening;

/// <summary>
/// Two rows of bars that rise and fall in ripples, one after another, from a bar template and a preset that the
/// scripts choose.
/// </summary>
public sealed class @scan : ScriptComponent
{
    private const float BarSpacing = 10;
    private const float RippleWait = 1.2f;

    private static readonly Vector3 Flat = new(1, 0, 1);

    private UnsetReference missing;

    /// <summary>The bar that each row is made of, loaded by <see cref="Init"/>.</summary>
    public SceneObject? cube { get; private set; }

    public List<SceneObject> cubes1 { get; private set; } = [];

    public List<SceneObject> cubes2 { get; private set; } = [];

    /// <summary>Bars in each row.</summary>
    public int cubeNum { get; set; } = 20;

    /// <summary>How high the first bar rises.</summary>
    public float cubeLenth { get; set; } = 1;

    /// <summary>How fast the height falls off along the row.</summary>
    public float attenuation { get; set; } = 2;

    /// <summary>Seconds of one rise; the fall takes as long.</summary>
    public float onceTime { get; set; } = 0.5f;

    /// <summary>The base of the wait between the bars.</summary>
    public float delayTime { get; set; } = 0.03f;

    /// <summary>The wait drawn for the bar started last.</summary>
    public float rndDelay { get; set; }

    /// <summary>Every tween started since the last <see cref="Show"/>.</summary>
    public List<Tween> tws { get; private set; } = [];

    /// <summary>Builds both rows from the template "scan/cube" under the children "scans1" and "scans2".</summary>
    public void Init()
    {
        cube = Resources.Load<SceneObject>("scan/cube");
        tws = [];
        (cubes1, cubes2) = ([], []);
        var (top, bottom) = (Transform.Find("scans1"), Transform.Find("scans2"));
        if (!missing.Check(cube, this, "bar template \"scan/cube\"") || !missing.Check(top, this, "row scans1")
            || !missing.Check(bottom, this, "row scans2"))
            return;
        cubes1 = BuildRow(top!);
        cubes2 = BuildRow(bottom!);
    }

    /// <summary>Stops every bar where it is; with true, lays them flat and starts rippling after 1.2 seconds.</summary>
    public void Show(bool b)
    {
        tws.ForEach(static tween => tween.Kill());
        tws.Clear();
        if (!b)
            return;
        foreach (var bar in cubes1.Concat(cubes2))
            bar.Transform.LocalScale = Flat;

        // A tween that takes no time serves as the timer, and leaves the z scale at 1.
        tws.Add(Transform.TweenScaleZ(1, 0).WithDelay(RippleWait).WhenCompleted(StartRipple));
    }

    /// <summary>Sets the heights and times of preset 1 to 5; any other number changes nothing.</summary>
    public void SetWave(int i)
    {
        (float, float, float, float)? wave = i switch
        {
            1 => (2.75f, 0.5f, 0.5f, 0.035f),
            2 => (2.75f, 0.2f, 0.2f, 0.035f),
            3 => (2.75f, 0.2f, 0.2f, 0.015f),
            4 => (3.25f, 0.5f, 0.2f, 0.01f),
            5 => (3.25f, 0.2f, 0.3f, 0.01f),
            _ => null,
        };
        if (wave is { } chosen)
            (cubeLenth, attenuation, onceTime, delayTime) = chosen;
    }

    /// <summary>Raises and lowers bar i of both rows; the bar that ends the ripple starts the next.</summary>
    public void ShowTween(int i, bool isEndmOVE)
    {
        rndDelay = float.Lerp(delayTime / 3, delayTime * 5 / 3, Random.Shared.NextSingle());
        var height = cubeLenth / (attenuation * i + 1);
        var rise = Rise(cubes1[i], height, i);
        if (isEndmOVE)
            rise.WhenCompleted(StartRipple);
        tws.Add(rise);
        tws.Add(Rise(cubes2[i], height, i));
    }

    private Tween Rise(SceneObject bar, float height, int index) =>
        bar.Transform.TweenScaleY(height, onceTime).WithLoops(2, LoopType.Yoyo).WithDelay(rndDelay * index);

    // Rows that were never built have no bars to ripple.
    private void StartRipple()
    {
        for (var index = 0; index < Math.Min(cubeNum, cubes1.Count); index++)
        {
            cubes1[index].Transform.LocalScale = Flat;
            cubes2[index].Transform.LocalScale = Flat;
            ShowTween(index, index == cubeNum / 2 + 1);
        }
    }

    private List<SceneObject> BuildRow(Transform row)
    {
        List<SceneObject> bars = [];
        for (var index = 0; index < cubeNum; index++)
        {
            var bar = Template.Copy(cube, row);
            bar.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bar.Transform.LocalPosition = new Vector3(BarSpacing * index, 0, 0);
            bar.Transform.LocalScale = Flat;
            bars.Add(bar);
        }

        return bars;
    }
}
