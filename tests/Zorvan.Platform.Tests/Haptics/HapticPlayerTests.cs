/*
 * Checks which haptic presets are logged, announced through the static Impact event or refused.
 * Each test collects announced strengths in a list; the constructor subscribes it after the
 * harness has started, because starting a run drops earlier listeners.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Platform.Haptics;

namespace Zorvan.Platform.Tests.Haptics;

public sealed class HapticPlayerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<float> _impacts = new();

    public HapticPlayerTests() => HapticPlayer.Impact += _impacts.Add;

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_played_preset_is_logged_and_only_impacts_are_announced_with_their_strength()
    {
        HapticPlayer.Initialize();

        HapticPlayer.Play(HapticPreset.Success);
        HapticPlayer.Play(HapticPreset.RigidImpact);
        HapticPlayer.Play(HapticPreset.None);

        Assert.Contains("Haptic preset Success.", _harness.LogLines);
        Assert.Contains("Haptic preset RigidImpact.", _harness.LogLines);
        // Success is logged yet announces nothing, and None adds nothing either, so the list holds
        // just the 0.8 of RigidImpact.
        Assert.Equal(new[] { 0.8f }, _impacts);
    }

    [Fact]
    public void A_preset_played_before_initialisation_is_refused_with_a_warning()
    {
        HapticPlayer.Play(HapticPreset.HeavyImpact);

        Assert.Empty(_impacts);
        Assert.Contains(_harness.LogLines, l => l.StartsWith("[Warning]") && l.Contains("HeavyImpact"));
    }

    [Fact]
    public void A_new_run_starts_uninitialised_and_without_listeners()
    {
        HapticPlayer.Initialize();

        using HeadlessHarness next = HeadlessHarness.Start();
        // Without this call the preset would be refused, and the empty list would say nothing
        // about whether the old listener was dropped.
        HapticPlayer.Initialize();
        HapticPlayer.Play(HapticPreset.LightImpact);

        Assert.Empty(_impacts);
    }
}
