using System.Globalization;
using System.Text.Json;
using Zorvan.Engine.Logging;

namespace Zorvan.Platform.Analytics;

/// <summary>
/// Appends every event to a local event log, one JSON object per line, so the log grows across runs of the app.
/// A log that cannot be written is reported once and the game goes on: analytics never stop play.
/// </summary>
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics-events.jsonl";

    private readonly object _gate = new();
    private bool _failureReported;

    public FileAnalyticsSink(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>The event log next to the preference store file at <paramref name="preferencesPath"/>.</summary>
    public static string BesidePreferences(string preferencesPath) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(preferencesPath))!, FileName);

    /// <summary>One event as its line of the log, without the line break.</summary>
    public static string FormatLine(AnalyticsEvent analyticsEvent)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", analyticsEvent.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("service", analyticsEvent.Service);
            json.WriteString("event", analyticsEvent.Name);
            json.WriteStartObject("parameters");
            foreach (AnalyticsParameter parameter in analyticsEvent.Parameters)
            {
                if (parameter.Number is long number)
                {
                    json.WriteNumber(parameter.Name, number);
                }
                else
                {
                    json.WriteString(parameter.Name, parameter.Text);
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Record(AnalyticsEvent analyticsEvent)
    {
        string line = FormatLine(analyticsEvent) + "\n";
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.AppendAllText(Path, line);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (!_failureReported)
                {
                    _failureReported = true;
                    Log.Warning($"The analytics event log '{Path}' cannot be written ({ex.Message}); events are not kept.");
                }
            }
        }
    }
}
