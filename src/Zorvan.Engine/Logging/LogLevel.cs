namespace Zorvan.Engine.Logging;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    /// <summary>Detail for whoever runs the game from a terminal: dropped unless the log is asked for it.</summary>
    Debug,

    Info,
    Warning,
    Error,
}
