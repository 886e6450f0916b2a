using Velmor.Lua;
using Velmor.Tweening;
using VelmorEngine.Events;
using VelmorEngine.UI;

/// <summary>
/// The tutorial's bar: the title and text of the current step, over a grid of the steps so far. Each step replays the
/// bar's and the line's animations and calls back 2.5 seconds later.
/// </summary>
public sealed class TutoStep : ScriptComponent
{
    private const string State = "state";
    private const float StepTime = 2.5f;

    private List<TutoStepItem> steps = [];
    private SceneObject go_step = null!;
    private Transform tr_grid = null!;
    private Text tex_title = null!;
    private Text tex_content = null!;
    private Animator anim = null!;

    /// <summary>What the last <see cref="AddStep"/> calls once its step has had its time.</summary>
    public VelmorAction? AfterMovieAction { get; private set; }

    private Animator anim_line = null!;

    // The functions of the steps whose time has not come yet. A bar that goes first gives them back, for the tween
    // that would have called them ends with it.
    private readonly List<LuaFunction> waiting = [];

    public void Init()
    {
        steps = [];
        tr_grid = Transform.Require<Transform>("grid");
        go_step = tr_grid.Require<Transform>("TutoBarItem").SceneObject;
        tex_title = Transform.Require<Text>("TutoBar/tt1");
        tex_content = Transform.Require<Text>("TutoBar/t1");
        anim = Transform.Require<Animator>("TutoBar");
        anim_line = Transform.Require<Animator>("lines");
        go_step.SetActive(false);
        anim.SceneObject.SetActive(false);
        Show(false);
    }

    public void Show(bool b)
    {
        SceneObject.SetActive(b);
        if (b)
            Reset();
    }

    /// <summary>Removes every step and hides the bar.</summary>
    public void Reset()
    {
        steps.ForEach(static item => item.SceneObject.Destroy());
        steps.Clear();
        anim.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds a step written "title:content", and calls <paramref name="ua"/> when it has had its time.
    /// </summary>
    public void AddStep(string t, VelmorAction? ua)
    {
        AddItem(t);
        AfterMovieAction = ua;
        Replay(anim, 1);
        Replay(anim_line, steps.Count);
        Moravell.Util.FixAnimationFrame(anim_line);
        AfterStepTime(() => AfterMovieAction?.Invoke());
    }

    /// <summary>Adds a step written "title:content", and calls <paramref name="f"/> when it has had its time.</summary>
    public void AddStepLua(string t, LuaFunction? f)
    {
        try
        {
            AddItem(t);
        }
        catch
        {
            f?.Dispose();
            throw;
        }

        Replay(anim, 1);
        Moravell.Util.FixAnimationFrame(anim);
        Replay(anim_line, steps.Count);
        Moravell.Util.FixAnimationFrame(anim_line);

        // The pending call holds the function until then, and lets it go afterwards, whether or not it fails.
        if (f != null)
            waiting.Add(f);
        AfterStepTime(() =>
        {
            if (f is null || !waiting.Remove(f))
                return;
            using (f)
            {
                if (f.IsSet())
                    f.Call();
            }
        });
    }

    /// <summary>Shows the newest step as finished.</summary>
    public void FinishStep()
    {
        if (steps is [.., var newest])
            newest.Finish();
    }

    protected override void OnDestroy()
    {
        waiting.ForEach(static f => f.Dispose());
        waiting.Clear();
    }

    private void AddItem(string t)
    {
        var parts = t.Split(':');
        tex_title.Content = parts[0];
        if (parts.Length < 2)
            throw new ArgumentException($"A tutorial step is written \"title:content\", not \"{t}\".", nameof(t));

        tex_content.Content = parts[1];
        var item = Template.Copy(go_step, tr_grid);
        item.SetActive(true);
        (item.Transform.LocalScale, item.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        var step = item.GetComponent<TutoStepItem>()!;
        step.Init();
        step.Show(parts[1]);
        steps.Add(step);
    }

    /// <summary>Starts the animation afresh in that state.</summary>
    private static void Replay(Animator animator, int state)
    {
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        animator.SetInteger(State, state);
    }

    private void AfterStepTime(Action completed) =>
        Transform.TweenScaleZ(1, StepTime).WhenCompleted(() => completed());
}
