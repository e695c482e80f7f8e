/*
 * Grades a log entry, whose text begins with the level's name.
 */
namespace Kaltmere.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
