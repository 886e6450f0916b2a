namespace VelmorEngine;

/// <summary>A component that cameras draw while it is listed with <see cref="Camera.Show"/>.</summary>
public interface IDrawable
{
    int InstanceId { get; }

    SceneObject SceneObject { get; }

    DrawOrder DrawOrder { get; }

    bool IsSeenBy(Camera camera) => camera.Sees(SceneObject.Layer);

    void Draw(Batcher batcher, Camera camera);
}
