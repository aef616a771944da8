namespace Zorvan.Engine.Logging;

/// <summary>
/// The engine's log. While <see cref="Enabled"/> is false every message is dropped, and messages below
/// <see cref="MinimumLevel"/> always are.
/// </summary>
public static class Log
{
    private static Action<LogLevel, string> _sink = WriteToConsole;

    /// <summary>False drops every message, whatever its level (tests and quiet runs).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The least serious level handed to the sink; <see cref="LogLevel.Info"/> unless a verbose run lowers it.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Where messages go; the console by default.</summary>
    public static Action<LogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? WriteToConsole;
    }

    /// <summary>Writes a debug message, when the log is at the debug level.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an informational message, unless logging is off.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning, unless logging is off.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error, unless logging is off.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Hands the message to the sink, unless logging is off or the message is below the minimum level.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (Enabled && level >= MinimumLevel)
        {
            _sink(level, message);
        }
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        TextWriter writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(level is LogLevel.Info or LogLevel.Debug ? message : $"[{level}] {message}");
    }
}
