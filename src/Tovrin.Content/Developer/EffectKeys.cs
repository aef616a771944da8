using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;

namespace Tovrin.Content.Developer;

/// <summary>
/// Developer keys of the desktop build for the match effects: F7 floats a hit text over every enemy, F8 bursts the
/// goal confetti, so both can be seen and tuned before a match raises them.
/// </summary>
public sealed class EffectKeys : RuntimeSystem
{
    public const Key HitTexts = Key.F7;
    public const Key GoalConfetti = Key.F8;

    /// <summary>Height over an enemy's feet where its hit text starts.</summary>
    private static readonly Vector3 _overHead = new(0f, 2.2f, 0f);

    private int _presses;

    public static EffectKeys Install() => EngineRun.Current.System<EffectKeys>();

    public override void Update()
    {
        if (Controls.KeyDown(HitTexts))
        {
            _presses++;
            foreach (SceneObject enemy in SceneObject.FindAllWithTag(ZoConstants.Tags.Enemy))
            {
                ZoHitTextEvent.Trigger("+" + (25 * _presses), enemy.Transform.Position + _overHead);
            }
        }
        if (Controls.KeyDown(GoalConfetti))
        {
            ZoConfettiEvent.PlayConfetti(2);
        }
    }
}
