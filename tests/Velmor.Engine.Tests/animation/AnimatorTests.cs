/*
 * Drives an Animator from states and clips written inline as JSON, through a bundle loaded into a
 * headless engine. The long test sets the parameter "state", lets time pass by Step, StepSeconds
 * or Advance, and reads the pose of the child Fill and the events that Heard has collected. Its
 * sections build on one another, since each starts from the state and pose that the last one left.
 * The theory runs BundleCheck on faulty files without playing them.
 */
namespace VelmorEngine.Tests;

public sealed class AnimatorTests : HeadlessEngine
{
    /// <summary>
    /// Hidden has neither a condition nor a clip, so it is the state in force until "state" is 1 or
    /// 2.
    /// </summary>
    private static readonly InlineFile[] Bar =
    [
        ("Bar.template.json", """
            { "Animator": { "States": "bar" }, "Heard": {}, "/Fill": {} }
            """),
        ("bar.states.json", """
            { "States": [
                { "Name": "Hidden" },
                { "Name": "Shown", "Clip": "grow", "When": [["state", 1]] },
                { "Name": "Pulsing", "Clip": "pulse", "When": [["state", 2]] } ] }
            """),
        ("grow.clip.json", """
            { "Length": 0.5, "Tracks": [{ "Path": "Fill", "Value": "ScaleX", "Curve": [[0, 0], [0.5, 1]] }],
              "Events": [[0, "growing"], [0.5, "grown"]] }
            """),
        ("pulse.clip.json", """{ "Length": 0.2, "Loops": true, "Events": [[0.1, "beat"]] }"""),
    ];

    [Fact]
    public void TheParametersChooseAStateWhoseClipPosesTheObjectsBelowAndSendsItsEvents()
    {
        var bar = Template.Copy(AssetBundle.LoadFromFile(this.AddBundle("bar", Bar))!.LoadAsset<SceneObject>("Bar"));
        var (animator, heard) = (bar.GetComponent<Animator>()!, bar.GetComponent<Heard>()!);
        var fill = bar.Transform.Find("Fill")!;
        Step();
        Assert.Equal("Hidden", animator.StateName);

        animator.SetInteger("state", 1);
        Step();
        Assert.Equal((0, "growing"), (fill.LocalScale.X, string.Join(" ", heard.Names)));
        // Halfway through the ramp of 0.5 s the scale is near 0.5; the range leaves room for the
        // length of a frame.
        StepSeconds(0.25);
        Assert.InRange(fill.LocalScale.X, 0.4, 0.6);
        StepSeconds(1);
        Assert.Equal((1, "growing grown"), (fill.LocalScale.X, string.Join(" ", heard.Names)));

        // One second of a clip of 0.2 s that loops passes its event five times, however the frames fall.
        animator.SetInteger("state", 2);
        heard.Names.Clear();
        Step();
        // The beats fall at 0.1, 0.3, 0.5, 0.7 and 0.9 s. The first call passes two of them and
        // the second three, so no beat may be lost or doubled where the calls meet or the clip
        // wraps.
        animator.Advance(0.35f);
        animator.Advance(0.65f);
        Assert.Equal(5, heard.Names.Count(name => name == "beat"));

        // Hidden, it starts its state afresh.
        animator.SetInteger("state", 1);
        bar.SetActive(false);
        // No time passes here, and the clip "pulse" has no tracks, so a scale of 0 comes from
        // "grow" being posed at its very start.
        animator.Advance(0);
        Assert.Equal((0, 0), (fill.LocalScale.X, animator.StateTime));
    }

    [Theory]
    [InlineData("a.clip.json", """{ "Length": 0 }""", "lasts longer than 0 seconds")]
    [InlineData("a.clip.json", """{ "Length": 1, "Events": [[2, "late"]] }""", "\"late\" at 2 s")]
    [InlineData("a.clip.json", """{ "Length": 1, "Tracks": [{ "Value": "Hue" }] }""", "Hue")]
    [InlineData("a.states.json", """{ "States": [] }""", "at least one state")]
    [InlineData("a.states.json", """{ "States": [{ "Name": "x" }, { "Name": "x" }] }""", "two states are named \"x\"")]
    [InlineData("a.states.json", """{ "States": [{ "Name": "x", "Clip": "none" }] }""", "none")]
    public void FaultyClipsAndStatesAreReportedByTheirFiles(string path, string json, string fault)
    {
        var check = BundleCheck.Run([InlineContent.Bundle("moves", (path, json))]);
        // One and the same line has to name both the file and the fault.
        Assert.Contains(check.Faults, line => line.Contains($"moves/{path}") && line.Contains(fault));
    }

    private sealed class Heard : Behaviour, IAnimationEventHandler
    {
        public List<string> Names { get; } = [];

        public void OnAnimEvent(string eventname) => Names.Add(eventname);
    }
}
