/*
 * Checks that a ZoEventListener runs its callback only for the event name it was given and only
 * while its object is active. The constructor builds a listener for "Open" and a sender, and the
 * callback counts into _calls, which the tests compare.
 */
using Zorvan.Demo.Events.Scripts;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Core.Events;

public sealed class ZoEventListenerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the harness is up before the first
    /// SceneObject is made.
    /// </summary>
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly ZoEventListener _listener;
    private readonly ExecuteEvent _sender;
    private int _calls;

    public ZoEventListenerTests()
    {
        var obj = new SceneObject("listener");
        _listener = obj.AddComponent<ZoEventListener>();
        _listener.eventName = "Open";
        _listener.onZoGameEvent = () => _calls++;
        _sender = new SceneObject("sender").AddComponent<ExecuteEvent>();
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// The comparison is exact: a different case, a trailing space or an empty name all leave the
    /// count at 0.
    /// </summary>
    [Theory]
    [InlineData("Open", 1)]
    [InlineData("open", 0)]
    [InlineData("OPEN", 0)]
    [InlineData("Open ", 0)]
    [InlineData("", 0)]
    public void Callbacks_run_once_for_an_exact_name_and_never_for_another(string raised, int expectedCalls)
    {
        _sender.eventName = raised;
        _sender.Execute();

        Assert.Equal(expectedCalls, _calls);
    }

    [Fact]
    public void A_listener_without_callbacks_ignores_its_event()
    {
        _listener.onZoGameEvent = null;

        // With no callback left to count, the point is that the trigger returns without throwing.
        ZoGameEvent.Trigger("Open");

        Assert.Equal(0, _calls);
    }

    [Fact]
    public void A_disabled_listener_hears_nothing_until_it_is_enabled_again()
    {
        _listener.SceneObject.SetActive(false);
        ZoGameEvent.Trigger("Open");
        Assert.Equal(0, _calls);

        _listener.SceneObject.SetActive(true);
        ZoGameEvent.Trigger("Open");
        // One, not two: the event raised while the object was inactive is lost, not kept for
        // later.
        Assert.Equal(1, _calls);
    }
}
