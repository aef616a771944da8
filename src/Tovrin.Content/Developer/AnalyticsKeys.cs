using Zorvan.Engine.Input;
using Zorvan.Engine.Runtime;
using Zorvan.Platform.Analytics;

namespace Tovrin.Content.Developer;

/// <summary>Developer key of the desktop build: F9 shows or hides the last analytics events over the game.</summary>
public sealed class AnalyticsKeys : RuntimeSystem
{
    public const Key Toggle = Key.F9;

    /// <summary>Turns the key on for the current run, with the view shown from the start when <paramref name="show"/> is set.</summary>
    public static AnalyticsKeys Install(bool show = false)
    {
        AnalyticsLog.ShowOnScreen = show;
        return EngineRun.Current.System<AnalyticsKeys>();
    }

    public override void Update()
    {
        if (Controls.KeyDown(Toggle))
        {
            AnalyticsLog.ShowOnScreen = !AnalyticsLog.ShowOnScreen;
        }
    }
}
