namespace VelmorEngine;

public interface IClock
{
    /// <summary>Seconds since some fixed moment. They never go back.</summary>
    double Seconds { get; }
}
