using System.Diagnostics;
using System.Globalization;

namespace Tovrin.Desktop.Backend;

/// <summary>Frame durations and the time from process start to the first shown frame, for the --stats report.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _frameMilliseconds = new();
    private readonly Stopwatch _sinceLastFrame = new();

    public double? StartToFirstFrameMilliseconds { get; private set; }

    /// <summary>Called after each frame has been shown.</summary>
    public void FrameShown()
    {
        if (StartToFirstFrameMilliseconds is null)
        {
            StartToFirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        else
        {
            _frameMilliseconds.Add(_sinceLastFrame.Elapsed.TotalMilliseconds);
        }
        _sinceLastFrame.Restart();
    }

    public string Report()
    {
        var sorted = _frameMilliseconds.Order().ToArray();
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        string median = sorted.Length > 0 ? Ms(Percentile(sorted, 0.5)) : "-";
        string p99 = sorted.Length > 0 ? Ms(Percentile(sorted, 0.99)) : "-";
        string first = StartToFirstFrameMilliseconds is double f ? Ms(f) : "-";
        return $"frames {sorted.Length + (StartToFirstFrameMilliseconds is null ? 0 : 1)}, frame time median {median} ms, p99 {p99} ms, process start to first frame {first} ms";
    }

    private static double Percentile(double[] sorted, double q)
    {
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
