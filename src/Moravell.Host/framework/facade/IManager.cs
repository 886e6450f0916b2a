/// <summary>
/// Marks a class as a manager and demands no members.
/// </summary>
public interface IManager;
