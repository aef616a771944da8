using System.Diagnostics;
using System.Globalization;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Frame durations, the time from process start to the first shown frame and the managed bytes the window's own
/// per-frame code (feeding input and drawing, not the game's step) allocates, for the --stats report.
/// </summary>
internal sealed class FrameStats
{
    // The drawing's first frames compile and load what it uses; after them no frame should allocate, through every
    // phase of a level, since what a scene's drawing needs is made when the scene is built.
    private const int DrawingWarmUpFrames = 60;

    private readonly List<double> _frameMilliseconds = new();
    private readonly Stopwatch _sinceLastFrame = new();
    private int _drawnFrames;
    private int _allocatingFrames;
    private long _drawingBytes;
    private long _largestDrawingBytes;
    private int _loadFrames;
    private long _loadBytes;

    public double? StartToFirstFrameMilliseconds { get; private set; }

    /// <summary>
    /// Called after each frame has been shown, with the bytes the window's code allocated in it and whether it was a
    /// frame of a scene load (the one that set it going, those that built it behind the last picture, the one that
    /// took that picture down): those make what the scene's drawing needs, and are counted apart.
    /// </summary>
    public void FrameShown(long drawingBytes, bool sceneLoad)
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
        if (++_drawnFrames <= DrawingWarmUpFrames)
        {
            return;
        }
        if (sceneLoad)
        {
            _loadFrames++;
            _loadBytes += drawingBytes;
        }
        else if (drawingBytes > 0)
        {
            _allocatingFrames++;
            _drawingBytes += drawingBytes;
            _largestDrawingBytes = Math.Max(_largestDrawingBytes, drawingBytes);
        }
    }

    public string Report()
    {
        var sorted = _frameMilliseconds.Order().ToArray();
        string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        string median = sorted.Length > 0 ? Ms(Percentile(sorted, 0.5)) : "-";
        string p99 = sorted.Length > 0 ? Ms(Percentile(sorted, 0.99)) : "-";
        // The three longest with their frame numbers (the first shown frame is number 1), so a stall at start-up
        // and one at a later scene load can be told apart.
        string max = sorted.Length > 0
            ? string.Join(", ", Enumerable.Range(0, _frameMilliseconds.Count)
                .OrderByDescending(i => _frameMilliseconds[i]).Take(3)
                .Select(i => $"{Ms(_frameMilliseconds[i])} ms at frame {i + 2}"))
            : "-";
        string first = StartToFirstFrameMilliseconds is double f ? Ms(f) : "-";
        int steady = Math.Max(0, _drawnFrames - DrawingWarmUpFrames);
        return $"frames {sorted.Length + (StartToFirstFrameMilliseconds is null ? 0 : 1)}, frame time median {median} ms, p99 {p99} ms, "
            + $"max {max}, process start to first frame {first} ms; drawing and input allocated {_drawingBytes} B in {_allocatingFrames} of "
            + $"{steady - _loadFrames} frames after the first {DrawingWarmUpFrames} (largest {_largestDrawingBytes} B), "
            + $"and {_loadBytes} B in their {_loadFrames} scene-load frames";
    }

    private static double Percentile(double[] sorted, double q)
    {
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
