using Velmor.Tweening;

public partial class SeManager
{
    private int loopSeId;
    private float loopSeTime;
    private SceneObject go_loopSeItem = null!;
    private readonly Dictionary<int, SceneObject> loopSes = [];

    /// <summary>Fades a loop in, on a source of its own. It cuts off the loop that had the id.</summary>
    public void PlayStoryLoopSe(string fileName, int id, float time) => AttemptIfOn(() =>
    {
        (loopSeId, loopSeTime) = (id, time);
        LoadFile(fileName, AfterPlayLoopSe);
    });

    /// <summary>Starts the clip as the story loop that was asked for last.</summary>
    public void AfterPlayLoopSe(SoundClip? ac)
    {
        if (ac == null)
            return;

        StopStoryLoopSe(loopSeId, 0);
        var loop = loopSes[loopSeId] = Template.Copy(go_loopSeItem, go_loopSeItem.Transform.Parent);
        loop.Transform.LocalPosition = Vector3.Zero;
        loop.SetActive(true);

        var source = loop.GetComponent<SoundSource>()!;
        (source.Volume, source.Clip, source.IsLooping) = (0, ac, true);
        Fade(source, Volume, loopSeTime);
        source.Play();
    }

    public void StopStoryLoopSe(int id, float time)
    {
        if (!loopSes.TryGetValue(id, out var loop))
            return;

        // A fade ends with its source, so it cannot reach a later loop that has taken the id.
        if (time == 0 || loop == null)
            RemoveLoop(id);
        else
            Fade(loop.GetComponent<SoundSource>()!, 0, time).WhenCompleted(() => RemoveLoop(id));
    }

    public void StopAllLoopSe()
    {
        foreach (var id in loopSes.Keys.ToArray())
            RemoveLoop(id);
    }

    private void RemoveLoop(int id)
    {
        if (loopSes.Remove(id, out var loop))
            loop.DestroyNow();
    }
}
