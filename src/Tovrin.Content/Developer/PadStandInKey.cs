using Zorvan.Engine.Input;
using Zorvan.Engine.Runtime;

namespace Tovrin.Content.Developer;

/// <summary>
/// Developer key of the desktop build for working on the pad's screens without a pad: F10 plugs in a stand-in pad
/// and presses its Back button, so the list of controls opens with the pad's glyphs. A real pad plugged in later
/// takes over.
/// </summary>
public sealed class PadStandInKey : RuntimeSystem
{
    public const Key StandIn = Key.F10;

    public static PadStandInKey Install() => EngineRun.Current.System<PadStandInKey>();

    /// <summary>Early, so the frame's game code sees the press as it sees a real pad's.</summary>
    public override void EarlyUpdate()
    {
        InputState input = EngineRun.Current.Input;
        if (!input.KeyDown(StandIn))
        {
            return;
        }
        input.ConnectPad(true);
        // A tap: both edges in this frame, so nothing stays held.
        input.PressPad(PadButton.Back);
        input.ReleasePad(PadButton.Back);
    }
}
