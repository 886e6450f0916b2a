namespace VelmorEngine;

/// <summary>Where sound goes. It draws on the mixer at its own pace, from one thread, whatever the frames do.</summary>
public interface ISoundOutput
{
    /// <summary>Returns at once, however long the device takes to open.</summary>
    void Start(Mixer mixer);

    void Stop();
}
