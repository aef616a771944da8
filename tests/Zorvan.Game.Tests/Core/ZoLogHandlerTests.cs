/*
 * Checks that ZoLogHandler's enableLogs switch governs all three log levels, by counting the lines
 * the harness captured.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;

namespace Zorvan.Game.Tests.Core;

public sealed class ZoLogHandlerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_authored_switch_keeps_or_drops_every_message_of_every_level(bool enableLogs, int kept)
    {
        SceneObject.Instantiate(new Template("Logs", () =>
        {
            var obj = new SceneObject("Logs");
            // The switch is set inside the template's factory, so the object already carries it
            // when Instantiate returns.
            obj.AddComponent<ZoLogHandler>().enableLogs = enableLogs;
            return obj;
        }));

        Log.Info("info");
        Log.Warning("warning");
        Log.Error("error");

        // One message per level gives 3 or 0.
        Assert.Equal(kept, _harness.LogLines.Count);
    }
}
