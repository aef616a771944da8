namespace Zorvan.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
