namespace VelmorEngine;

/// <summary>A component on a camera's object that hears, while it runs, when the camera starts and ends.</summary>
public interface ICameraListener
{
    /// <summary>Before the camera looks for what it sees; it may still change its target.</summary>
    void OnBeforeCull(Camera camera);

    /// <summary>After the camera drew, and its image effects wrote their picture.</summary>
    void OnAfterRender(Camera camera);
}
