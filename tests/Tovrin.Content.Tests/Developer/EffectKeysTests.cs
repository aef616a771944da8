using System.Numerics;
using Tovrin.Content.Developer;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Developer;

public sealed class EffectKeysTests : IDisposable, IZoEventListener<ZoHitTextEvent>, IZoEventListener<ZoConfettiEvent>
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<(string? Text, Vector3 Pos)> _texts = new();
    private readonly List<int> _confetti = new();

    public EffectKeysTests()
    {
        EffectKeys.Install();
        ZoEventManager.AddListener<ZoHitTextEvent>(this);
        ZoEventManager.AddListener<ZoConfettiEvent>(this);
    }

    public void Dispose() => _harness.Dispose();

    void IZoEventListener<ZoHitTextEvent>.OnZoEvent(ZoHitTextEvent eventData) => _texts.Add((eventData.Text, eventData.Pos));

    void IZoEventListener<ZoConfettiEvent>.OnZoEvent(ZoConfettiEvent eventData) => _confetti.Add(eventData.Id);

    [Fact]
    public void The_hit_text_key_raises_one_text_over_every_enemy_and_the_confetti_key_bursts_the_goal_confetti()
    {
        foreach (float x in new[] { -1f, 1f })
        {
            new SceneObject("Enemy") { Tag = ZoConstants.Tags.Enemy }.Transform.Position = new Vector3(x, 0f, 5f);
        }

        _harness.TapKey(EffectKeys.HitTexts);
        _harness.TapKey(EffectKeys.GoalConfetti);

        Assert.Equal(2, _texts.Count);
        Assert.All(_texts, t => Assert.Equal(("+25", 2.2f), (t.Text, t.Pos.Y)));
        Assert.Equal(new[] { 2 }, _confetti);
    }
}
