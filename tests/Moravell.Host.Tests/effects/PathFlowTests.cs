/*
 * Checks a curved flow of followers and a tweened path player by stepping a scripted engine by
 * hand and reading positions, tween counts and logged errors. The constructor builds the camera,
 * the two ends and three followers, which the flow tests pass to a component that stays inactive
 * until its fields are set. Time moves only in calls to Step, so each reading belongs to a known
 * frame. Errors are compared as a whole list, so a repeated one fails the test.
 */
using Velmor.Tweening;

namespace Moravell.Tests;

public sealed class PathFlowTests : IDisposable
{
    private const double Frame = 0.05;

    private readonly ScriptedEngine engine = new();
    private readonly Camera camera;
    private readonly Transform from = new SceneObject("From").Transform;
    private readonly Transform to = new SceneObject("To").Transform;
    private readonly Transform[] followers;

    public PathFlowTests()
    {
        camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight) = (true, 10);
        camera.Transform.Position = new Vector3(0, 0, -10);
        to.Position = new Vector3(4, 0, 0);
        followers = [.. Enumerable.Range(0, 3).Select(index => new SceneObject($"Follower{index}").Transform)];
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void FollowersSetOffOneAfterAnotherFacingTheEnd()
    {
        Flow(flow => (flow.from, flow.to, flow.tr_line) = (from, to, [.. followers]));
        // Three frames make 0.15 seconds: the first two followers have left the origin and the
        // third is still waiting.
        engine.Step(3, Frame);

        Assert.Equal([true, true, false], [.. followers.Select(follower => follower.Position != Vector3.Zero)]);
        var towardsEnd = Vector3.Normalize(to.Position - followers[0].Position);
        Assert.Equal(1, Vector3.Dot(followers[0].Forward, towardsEnd), 0.001);
    }

    [Fact]
    public void ASecondaryClickSendsTheEndToThePointerAndRestartsEveryFollower()
    {
        var flow = Flow(flow => (flow.from, flow.to, flow.tr_line, flow.c) = (from, to, [.. followers], camera));
        engine.Step(10, Frame);
        var point = new Vector2(900, 500);
        engine.Window.Press(point, PointerButton.Secondary);
        engine.Step(1, Frame);

        // The flow is expected to keep the end in the plane z = 0, so only x and y are taken from
        // the camera's answer.
        var pointed = camera.ScreenToWorld(new Vector3(Input.PointerPosition, 0));
        Assert.Equal(new Vector3(pointed.X, pointed.Y, 0), to.Position);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (followers[2].Position, followers[2].Rotation));
        Assert.Equal(3, flow.tw.Count);
        // Equal counts in the flow and in the manager show that the restart left no earlier tween
        // running beside the three new ones.
        Assert.Equal(3, TweenManager.Count);
        Assert.Equal(to.Position, flow.path[^1]);
    }

    [Fact]
    public void AFlowWithoutItsEndsIsNamedOnceAndMovesNothing()
    {
        Flow(flow => (flow.from, flow.tr_line) = (from, [.. followers]));
        for (var click = 0; click < 3; click++)
        {
            engine.Window.Press(new Vector2(100, 100), PointerButton.Secondary);
            engine.Step(2, Frame);
        }

        Assert.Equal(["Flow: CurvedPathFlow has no end to."], engine.TakeErrors());
        Assert.All(followers, follower => Assert.Equal(Vector3.Zero, follower.Position));
    }

    [Fact]
    public void EnablingAPathPlayerRunsTheScenesPathFromItsBeginning()
    {
        var path = new SceneObject("Path").AddComponent<TweenedPath>();
        (path.Points, path.Duration, path.Ease) = ([Vector3.Zero, new Vector3(10, 0, 0)], 2, Ease.Linear);
        var holder = new SceneObject("Player");
        holder.SetActive(false);
        var player = holder.AddComponent<DoMyTweemPath>();
        player.doPath = path;
        holder.SetActive(true);
        // Twenty frames are 1 second of 2, so a linear run from 0 to 10 stands at 5. One frame
        // covers 0.25, which the tolerance of 0.3 allows for.
        engine.Step(20, Frame);
        Assert.Equal(5, path.Transform.LocalPosition.X, 0.3);

        player.Enabled = false;
        player.Enabled = true;
        engine.Step(1, Frame);

        Assert.Equal(0, path.Transform.LocalPosition.X, 0.3);
    }

    [Fact]
    public void APathPlayerWithoutAPathIsNamedOnce()
    {
        // The object is active, so the player is enabled before any path can be set; switching it
        // off and on gives it a second occasion to report.
        var player = new SceneObject("Player").AddComponent<DoMyTweemPath>();
        player.Enabled = false;
        player.Enabled = true;
        engine.Step(2, Frame);

        Assert.Equal(["Player: DoMyTweemPath has no path doPath."], engine.TakeErrors());
    }

    /// <summary>
    /// Keeps the object inactive while set runs, so that the component finds its fields filled when
    /// it is first enabled.
    /// </summary>
    private CurvedPathFlow Flow(Action<CurvedPathFlow> set)
    {
        var sceneObject = new SceneObject("Flow");
        sceneObject.SetActive(false);
        var flow = sceneObject.AddComponent<CurvedPathFlow>();
        set(flow);
        sceneObject.SetActive(true);
        return flow;
    }
}
