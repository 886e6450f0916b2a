namespace Drossek;

/// <summary>A text that every message of a box has replaced before it is shown.</summary>
[Saved]
public sealed class Dictionary
{
    public string BeforeConversion = "";

    public string AfterConversion = "";
}
