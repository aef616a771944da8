/*
 * Checks how a punching enemy reacts to damage: the floating text, the head snap, the thud and the
 * loss of its overhead signs on a knockout. The constructor loads level 4 and then subscribes a
 * recorder to the hit text events. The tests call ReceiveDamage directly on an enemy, so no fight
 * has to be played.
 */
using Tovrin.Content.Fighters;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Punching;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Match;

public sealed class PunchReactionTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);
    private readonly HitTexts _texts = new();

    public PunchReactionTests()
    {
        _harness.LoadScene(LevelScene.NameOf(4));
        _harness.Step();
        _texts.ZoEventStartListening<ZoHitTextEvent>();
    }

    /// <summary>
    /// The recorder is unsubscribed while the harness is still running, before the harness is
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        _texts.ZoEventStopListening<ZoHitTextEvent>();
        _harness.Dispose();
    }

    /// <summary>
    /// The last row is the worn-down blow: 0 damage gives the blocked text, with no flinch and no
    /// sound.
    /// </summary>
    [Theory]
    [InlineData(2f, "-2", true)]
    [InlineData(0.5f, "-0.5", true)]
    [InlineData(0f, PunchReaction.BlockedText, false)]
    public void A_blow_floats_its_damage_over_the_fighter_and_snaps_its_head_back_with_a_thud_unless_it_was_worn_to_nothing(float damage, string text, bool lands)
    {
        PunchingEnemy enemy = SceneObject.FindFirst<PunchingEnemy>()!;
        PlayerPose pose = enemy.GetComponent<PlayerPose>()!;
        AudioSystem audio = EngineRun.Current.System<AudioSystem>();
        // Sounds may already be playing in the scene, so the blow is judged by the change in the
        // count and not by its value.
        int sounding = audio.PlayingCount;

        enemy.ReceiveDamage(damage);

        Assert.Equal([text], _texts.Texts);
        Assert.Equal(lands, pose.Flinching > 0f);
        Assert.Equal(sounding + (lands ? 1 : 0), audio.PlayingCount);
        // The small margin past FlinchTime makes sure the head is back at rest when it is read.
        _harness.RunFor(PlayerPose.FlinchTime + 0.05f);
        Assert.Equal(0f, pose.Flinching);
    }

    [Fact]
    public void A_knocked_out_fighter_loses_its_level_label_and_marker()
    {
        PunchingEnemy enemy = SceneObject.FindFirst<PunchingEnemy>()!;
        SceneObject[] overhead = enemy.GetComponent<PunchReaction>()!.overhead;
        Assert.Equal(["Level Label", "Marker"], overhead.Select(o => o.Name));
        Assert.All(overhead, o => Assert.True(o.ActiveSelf));

        // A blow of exactly the current health brings it to zero, the edge at which the fighter
        // goes down.
        enemy.ReceiveDamage(enemy.Health!.CurrentHealth);

        Assert.All(overhead, o => Assert.False(o.ActiveSelf));
        Assert.Equal("Untagged", enemy.SceneObject.Tag);
    }

    private sealed class HitTexts : IZoEventListener<ZoHitTextEvent>
    {
        public List<string> Texts { get; } = [];

        /// <summary>
        /// An event without text is kept as an empty string, so it still counts in the exact list
        /// comparison.
        /// </summary>
        public void OnZoEvent(ZoHitTextEvent eventData) => Texts.Add(eventData.Text ?? string.Empty);
    }
}
