/*
 * Checks that the speed chosen for a fight multiplies the time scales that slow, real and fast
 * motion ask for. Each test starts a headless harness, builds the scene objects, steps once,
 * raises the Fight event and reads the result from GameTime. The choice lives in the harness's
 * preference store, so it is set after the harness starts, and two harnesses on one store act as
 * two sessions of the game.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Comforts;
using Zorvan.Game.Core;
using Zorvan.Game.Flow.Time;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Tests.Comforts;

public sealed class FightSpeedTests
{
    /// <summary>
    /// The button's object is switched off before FightSpeed exists, so a later check that it is
    /// active proves the fight turned it on.
    /// </summary>
    private static FightSpeed Build()
    {
        new SceneObject("Time").AddComponent<ZoGlobalTimeManager>();
        var buttonObject = new SceneObject("Speed Button");
        buttonObject.AddComponent<PushButton>();
        FightSpeedButton button = buttonObject.AddComponent<FightSpeedButton>();
        buttonObject.SetActive(false);
        FightSpeed speed = new SceneObject("Speed").AddComponent<FightSpeed>();
        speed.button = button;
        return speed;
    }

    private static void Fight() => ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);

    private static void Ask(GlobalTimeEvents mode)
    {
        switch (mode)
        {
            case GlobalTimeEvents.DoSlowMotion:
                ZoGlobalTimeManagerEvent.DoSlowMotion(0f);
                break;
            case GlobalTimeEvents.DoFastMotion:
                ZoGlobalTimeManagerEvent.DoFastMotion(0f);
                break;
            default:
                ZoGlobalTimeManagerEvent.DoRealTime();
                break;
        }
    }

    /// <summary>
    /// The expected scale is the mode's own scale times the choice: 0.05 × 3 = 0.15 in slow motion,
    /// 1 × 3 = 3 in real time, 2 × 2 = 4 in fast motion. The fixed step shrinks with the scale in
    /// slow motion, 0.02 × 0.15 = 0.003, and stays at 0.02 in the other cases.
    /// </summary>
    [Theory]
    [InlineData(1, GlobalTimeEvents.DoSlowMotion, 0.05f, 0.001f)]
    [InlineData(2, GlobalTimeEvents.DoSlowMotion, 0.1f, 0.002f)]
    [InlineData(3, GlobalTimeEvents.DoSlowMotion, 0.15f, 0.003f)]
    [InlineData(1, GlobalTimeEvents.DoRealTime, 1f, 0.02f)]
    [InlineData(2, GlobalTimeEvents.DoRealTime, 2f, 0.02f)]
    [InlineData(3, GlobalTimeEvents.DoRealTime, 3f, 0.02f)]
    [InlineData(2, GlobalTimeEvents.DoFastMotion, 4f, 0.02f)]
    public void The_chosen_speed_multiplies_every_time_request_of_the_match(int chosen, GlobalTimeEvents mode, float scale, float step)
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        FightSpeed.StoredSpeed = chosen;
        Build();
        harness.Step();
        Fight();

        Ask(mode);

        Assert.Equal(scale, GameTime.TimeScale, 5);
        Assert.Equal(step, GameTime.FixedDeltaTime, 5);
    }

    [Fact]
    public void Switching_during_slow_motion_speeds_it_up_and_the_return_to_real_time_keeps_the_choice_for_the_next_match()
    {
        var store = new MemoryPreferenceStore();
        using (HeadlessHarness harness = HeadlessHarness.Start(store: store))
        {
            FightSpeed speed = Build();
            harness.Step();
            Fight();
            Assert.True(speed.button!.SceneObject.ActiveSelf);
            ZoGlobalTimeManagerEvent.DoSlowMotion(0f);

            // The click moves the choice from 1 to 2 and must act at once on the running slow
            // motion, 0.05 × 2 = 0.1, without a new request.
            speed.button.button!.Click();

            Assert.Equal(2, speed.Current);
            Assert.Equal(0.1f, GameTime.TimeScale, 5);
            ZoGlobalTimeManagerEvent.DoRealTime();
            Assert.Equal(2f, GameTime.TimeScale);
            // Two clicks go from 2 to 3 and wrap round to 1; the one after them returns to 2,
            // which is the value left in the store.
            speed.button.button.Click();
            speed.button.button.Click();
            Assert.Equal(1f, GameTime.TimeScale);
            speed.button.button.Click();
            Assert.Equal(2, FightSpeed.StoredSpeed);
        }

        using HeadlessHarness next = HeadlessHarness.Start(store: store);
        Build();
        next.Step();
        // The stored 2 has no effect until the Fight event arrives.
        Assert.Equal(1f, GameTime.TimeScale);
        Fight();
        Assert.Equal(2f, GameTime.TimeScale);
    }
}
