/*
 * Tests when a scene load takes effect, what it removes and what a failure leaves behind. The
 * constructor loads "First" and steps once, so each test starts with the objects Old and Kept.
 * LoadScene merely places a request, and the step that follows carries it out, which is why the
 * tests look at ObjectNames before or after that step.
 */
using VelmorEngine.SceneManagement;

namespace VelmorEngine.Tests;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public SceneLoadingTests()
    {
        engine.AddResources(
            ("scenes/First.scene.json", """{ "/Old": {}, "/Kept": {} }"""),
            ("scenes/Broken.scene.json", """{ "/Half": {}, "/Rest": { "Template": "Gone" } }"""),
            ("scenes/Second.scene.json", """
                {
                  "/A": { "Gadget": { "Label": "a", "Friend": "/B" } },
                  "/B": { "Gadget": { "Label": "b", "Friend": "../A" } }
                }
                """));
        SceneManager.LoadScene("First");
        engine.Step();
    }

    /// <summary>
    /// Sorted by name, so the tests don't depend on the order in which FindAll returns objects.
    /// </summary>
    private static IEnumerable<string> ObjectNames => SceneObject.FindAll().Select(found => found.Name).Order();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ASceneReplacesAllButTheKeptObjectsAtTheNextFrame()
    {
        List<string> events = [];
        SceneManager.SceneUnloaded += scene => events.Add($"unloaded {scene}");
        SceneManager.ActiveSceneChanged += (former, scene) => events.Add($"{former} to {scene}");
        // Looking up A inside the handler shows that the new objects can be found by the time
        // SceneLoaded is sent.
        SceneManager.SceneLoaded += (scene, _) => events.Add($"loaded {scene} with {SceneObject.Find("A")?.Name}");
        SceneObject.Find("Kept")!.KeepAcrossScenes();

        SceneManager.LoadScene("Second");
        Assert.Equal(["Kept", "Old"], ObjectNames);
        engine.Step();

        Assert.Equal(["A", "B", "Kept"], ObjectNames);
        Assert.Equal(["unloaded First", "First to Second", "loaded Second with A"], events);
        // A comes before B in the scene, yet A already sees B's label. References across the scene
        // must therefore be set before OnCreate runs.
        Assert.Equal(["created a with b"], SceneObject.Find("/A")!.GetComponent<Gadget>()!.Calls);
    }

    [Theory]
    [InlineData("Nowhere", "There is no scene \"Nowhere\".")]
    [InlineData("Broken", "resources/scenes/Broken.scene.json: Rest: there is no template \"Gone\"")]
    public void AFailedLoadLeavesTheSceneStanding(string name, string error)
    {
        SceneManager.LoadScene(name);
        engine.Step();

        Assert.Equal([error], engine.TakeErrors());
        Assert.Equal("First", SceneManager.ActiveScene.Name);
        Assert.Equal(["Kept", "Old"], ObjectNames);
    }

    [Fact]
    public void ASceneInALoadedBundleWinsOverTheBuiltInOne()
    {
        AssetBundle.LoadFromFile(engine.AddBundle("patch", ("Second.scene.json", """{ "/Patched": {} }""")));
        // The built-in scene of this name would bring A and B. Adding instead of replacing keeps
        // Old and Kept.
        SceneManager.LoadScene("Second", LoadMode.Add);
        engine.Step();

        Assert.Equal(["Kept", "Old", "Patched"], ObjectNames);
    }
}
