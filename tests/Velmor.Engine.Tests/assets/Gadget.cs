/*
 * Gives the template and scene tests a component whose fields, properties, references and event
 * are filled from JSON. It writes down what happens to it in Calls, so a test can check which
 * methods ran and in what order.
 */
using VelmorEngine.Events;

namespace VelmorEngine.Tests;

/// <summary>A component with one member of every kind that content can set.</summary>
public sealed class Gadget : ScriptComponent
{
    public Page[] pages = [];
    public List<float> delays = [];

    [Saved]
    private int secret = 1;

    public string Label { get; set; } = "";

    public Color Tint { get; set; }

    public TextureWrap Wrap { get; set; }

    public Step[] Steps { get; set; } = [];

    public Sprite? Sprite { get; set; }

    public Gadget? Friend { get; set; }

    public SceneObject? Other { get; set; }

    public VelmorEvent<float> Changed { get; } = new();

    /// <summary>
    /// Content that names this property is refused, and a copy starts at 0 again.
    /// </summary>
    [NotSaved]
    public int Score { get; set; }

    public int Secret => secret;

    public List<string> Calls { get; } = [];

    public void Note(float value) => Calls.Add($"note {value}");

    public void Say(string text) => Calls.Add(text);

    /// <summary>
    /// The label of the friend shows whether references were already filled in when the component
    /// was created.
    /// </summary>
    protected override void OnCreate() => Calls.Add($"created {Label} with {Friend?.Label}");

    public readonly record struct Step(float Time, float Weight = 1);

    [Saved]
    public sealed class Page
    {
        public string text = "";
        public Transform? speaker;
    }
}
