namespace VelmorEngine;

/// <summary>A component that takes the messages which the activity sends to its object.</summary>
public interface IMessageReceiver
{
    /// <summary>False if the component knows no message of that name.</summary>
    bool Receive(string message, string text);
}
