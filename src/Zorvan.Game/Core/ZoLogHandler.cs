using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Core;

/// <summary>Switches the game's diagnostic log on or off when created.</summary>
public class ZoLogHandler : Component
{
    public bool enableLogs = true;

    protected override void OnCreate() => Log.Enabled = enableLogs;
}
