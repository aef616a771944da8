namespace Zorvan.Engine.Logging;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    /// <summary>Detail for whoever runs the game from a terminal: dropped unless the log is asked for it.</summary>
    Debug,

    /// <summary>What the game did, worth a line in a normal run; the default minimum.</summary>
    Info,

    /// <summary>Something went wrong that the app recovered from (a damaged store moved aside, progress not saved).</summary>
    Warning,

    /// <summary>Something failed (an unknown scene asked for, a second copy of the app); the console writes it to standard error.</summary>
    Error,
}
