/// <summary>A part of an effect that its controller plays and stops with the rest.</summary>
public interface ISimpleEffect
{
    void Play();

    void Stop();
}
