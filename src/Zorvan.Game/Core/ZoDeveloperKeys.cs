using Zorvan.Engine.Runtime;

namespace Zorvan.Game.Core;

/// <summary>
/// The developer switch: debug keys of game components (such as the basketball launcher's throw key) work only
/// while it is on. The host turns it on together with its own developer keys; players never see it.
/// </summary>
public static class ZoDeveloperKeys
{
    private static bool _enabled;

    static ZoDeveloperKeys() => StaticState.Register(static () => _enabled = false);

    public static bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }
}
