/*
 * Ranks severities in ascending order, because level filters compare them with < and >=.
 */
namespace Endurra.Platform.Logging;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
