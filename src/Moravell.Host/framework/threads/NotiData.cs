/// <summary>A notification from the worker thread.</summary>
public class NotiData(string name, object? parameter)
{
    public string evName = name;
    public object? evParam = parameter;
}
