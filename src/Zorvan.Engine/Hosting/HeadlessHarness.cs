using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Scenes;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Hosting;

/// <summary>
/// Drives a fresh run without a window: scenes by name, frames at a fixed frame time, injected pointer, keys and
/// gamepad (<see cref="Gamepad"/>, fed before every frame), and the log lines it wrote. Passing the same store to a new harness simulates a restart of the app.
/// </summary>
public sealed class HeadlessHarness : IDisposable
{
    private readonly List<string> _log = new();
    private readonly Action<LogLevel, string> _previousSink;

    private HeadlessHarness(EngineRun run, float frameTime)
    {
        Run = run;
        FrameTime = frameTime;
        _previousSink = Log.Sink;
        Log.Enabled = true;
        Log.Sink = (level, message) =>
        {
            lock (_log)
            {
                _log.Add(level == LogLevel.Info ? message : $"[{level}] {message}");
            }
        };
    }

    /// <summary>The run being driven; it is the current run until the harness is disposed.</summary>
    public EngineRun Run { get; }

    /// <summary>The run's gamepad: not plugged in until <see cref="FakeGamepad.Connect"/>.</summary>
    public FakeGamepad Gamepad { get; } = new();

    /// <summary>Real seconds per stepped frame.</summary>
    public float FrameTime { get; set; }

    /// <summary>A copy of every line logged since the harness started; all but info lines carry their level as a tag.</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (_log)
            {
                return _log.ToArray();
            }
        }
    }

    /// <summary>Starts a fresh run (fresh class-wide state) on <paramref name="store"/>, or an empty in-memory store.</summary>
    public static HeadlessHarness Start(
        Action<SceneRegistry>? registerScenes = null,
        IPreferenceStore? store = null,
        float frameTime = 1f / 60f)
    {
        EngineRun run = EngineRun.Start(store ?? new MemoryPreferenceStore());
        registerScenes?.Invoke(run.Scenes);
        return new HeadlessHarness(run, frameTime);
    }

    /// <summary>Builds <paramref name="name"/> now, without waiting for the end of a frame.</summary>
    public void LoadScene(string name) => Run.LoadSceneNow(name);

    /// <summary>The name of the run's active scene.</summary>
    public string ActiveSceneName => Run.Scenes.ActiveScene.Name;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/> each, feeding the gamepad before every one.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Gamepad.Feed(Run.Input);
            Run.Step(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when <paramref name="timeoutSeconds"/> of real time passed first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        float elapsed = 0f;
        while (!condition())
        {
            if (elapsed >= timeoutSeconds)
            {
                return false;
            }
            Step();
            elapsed += FrameTime;
        }
        return true;
    }

    /// <summary>Puts the pointer at <paramref name="position"/> (screen pixels) without pressing it.</summary>
    public void MovePointer(Vector2 position) => Run.Input.PointerPosition = position;

    /// <summary>Presses the pointer at <paramref name="position"/>; the next frame sees it down.</summary>
    public void PressPointer(Vector2 position)
    {
        Run.Input.PointerPosition = position;
        Run.Input.PressPointer();
    }

    /// <summary>Lets go of the pointer at <paramref name="position"/>; the next frame sees it up.</summary>
    public void ReleasePointer(Vector2 position)
    {
        Run.Input.PointerPosition = position;
        Run.Input.ReleasePointer();
    }

    /// <summary>Press in one frame, release in the next.</summary>
    public void Click(Vector2 position)
    {
        PressPointer(position);
        Step();
        ReleasePointer(position);
        Step();
    }

    /// <summary>Presses <paramref name="key"/>; the next frame sees it down, and it stays held until released.</summary>
    public void PressKey(Key key) => Run.Input.PressKey(key);

    /// <summary>Lets go of <paramref name="key"/>; the next frame sees it up.</summary>
    public void ReleaseKey(Key key) => Run.Input.ReleaseKey(key);

    /// <summary>Press in one frame, release in the next.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    /// <summary>A pad button pressed in one frame and released in the next.</summary>
    public void TapPad(PadButton button)
    {
        Gamepad.Press(button);
        Step();
        Gamepad.Release(button);
        Step();
    }

    /// <summary>Ends the run and gives the log back to the sink it had before.</summary>
    public void Dispose()
    {
        Run.Dispose();
        Log.Sink = _previousSink;
        Log.Enabled = true;
    }
}
