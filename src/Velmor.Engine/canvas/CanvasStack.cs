namespace VelmorEngine;

/// <summary>The running canvases. It keeps them fitted to the screen, and draws those that no camera does.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> canvases = [];

    public CanvasStack()
    {
        // Early for the scripts' sake, after a resize; and again once they have moved the cameras.
        Engine.Current.Schedule(FrameStage.Input, FitAll);
        Engine.Current.Schedule(FrameStage.Cameras, Canvas.RaiseBeforeDraw);
        Engine.Current.Schedule(FrameStage.Cameras, FitAll);
        Engine.Current.Schedule(FrameStage.Canvases, DrawOverlays);
    }

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    private void FitAll()
    {
        for (var index = 0; index < canvases.Count; index++)
            canvases[index].FitToScreen();
    }

    private void DrawOverlays()
    {
        canvases.Sort(static (left, right) => left.Depth.CompareTo(right.Depth));
        var batcher = Batcher.Current;
        batcher.BeginOnScreen();
        foreach (var canvas in canvases)
        {
            if (canvas.Camera is null)
                CanvasPainter.Paint(canvas, batcher);
        }

        batcher.End();
    }
}
