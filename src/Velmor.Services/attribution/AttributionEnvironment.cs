/*
 * Attributor writes the chosen name as text into each journal entry, so renaming a member changes
 * what is recorded.
 */
namespace com.velmor.attribution;

public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
