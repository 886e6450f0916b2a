namespace VelmorEngine;

/// <summary>A running behaviour on an animator's object that hears the events of its clips.</summary>
public interface IAnimationEventHandler
{
    void OnAnimEvent(string eventname);
}
