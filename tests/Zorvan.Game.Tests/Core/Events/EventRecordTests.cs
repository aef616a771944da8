/*
 * Checks what an event record carries over from one trigger to the next. Each test subscribes a
 * RecorderOf, triggers through the event type's static methods and reads the received copies in
 * order. The remembered fields are shared by the whole run, so a new harness is what clears them.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Flow.Time;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Core.Events;

public sealed class EventRecordTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_trigger_keeps_the_fields_it_does_not_set_from_the_previous_trigger()
    {
        var cameras = new RecorderOf<CamerasHandlerEvent>();
        cameras.ZoEventStartListening();

        // Sets a delay of 1.5, which the next trigger does not mention and therefore passes on
        // unchanged.
        CamerasHandlerEvent.EnableSimulationCamera(1.5f);
        CamerasHandlerEvent.EnableMergingCamera();

        CamerasHandlerEvent last = cameras.Received[^1];
        Assert.Equal(CamerasHandlerEvents.EnableMergingCamera, last.Event);
        Assert.Equal(1.5f, last.Delay);
    }

    [Fact]
    public void Real_time_resets_the_normalised_time_of_an_earlier_slow_motion()
    {
        var time = new RecorderOf<ZoGlobalTimeManagerEvent>();
        time.ZoEventStartListening();

        ZoGlobalTimeManagerEvent.DoSlowMotion(0.2f);
        ZoGlobalTimeManagerEvent.DoRealTime();

        Assert.Equal(0.2f, time.Received[0].normalizeTime);
        Assert.Equal(GlobalTimeEvents.DoRealTime, time.Received[1].eventType);
        // Unlike the camera delay, this field goes back to 0, because DoRealTime sets it itself.
        Assert.Equal(0f, time.Received[1].normalizeTime);
    }

    [Fact]
    public void A_new_run_forgets_the_fields_of_the_previous_run()
    {
        CamerasHandlerEvent.EnableSimulationCamera(1.5f);
        using HeadlessHarness fresh = HeadlessHarness.Start();
        // The recorder subscribes after the second harness starts, since a new run also empties
        // the listener registry.
        var cameras = new RecorderOf<CamerasHandlerEvent>();
        cameras.ZoEventStartListening();

        CamerasHandlerEvent.EnableMergingCamera();

        Assert.Equal(0f, cameras.Received[0].Delay);
    }
}
