namespace Zorvan.Engine.Logging;

/// <summary>The engine's log. While <see cref="Enabled"/> is false every message is dropped.</summary>
public static class Log
{
    private static Action<LogLevel, string> _sink = WriteToConsole;

    public static bool Enabled { get; set; } = true;

    /// <summary>Where messages go; the console by default.</summary>
    public static Action<LogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? WriteToConsole;
    }

    /// <summary>Writes an informational message, unless logging is off.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning, unless logging is off.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error, unless logging is off.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Hands the message to the sink, unless logging is off.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (Enabled)
        {
            _sink(level, message);
        }
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        TextWriter writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(level == LogLevel.Info ? message : $"[{level}] {message}");
    }
}
