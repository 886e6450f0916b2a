/*
 * Grades log entries; LogEntry.ToString prints the member's name in brackets.
 */
namespace VelmorEngine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
