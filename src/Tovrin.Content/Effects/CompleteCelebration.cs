using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;

namespace Tovrin.Content.Effects;

/// <summary>Cheers when the level is complete and bursts the big confetti (id 1) where the sport does not burst it itself.</summary>
public sealed class CompleteCelebration : Component
{
    public AudioClip? cheer;

    /// <summary>Off where the sport's own level manager bursts the big confetti, so it bursts once.</summary>
    public bool burstConfetti = true;

    private Action? _onComplete;

    protected override void OnEnable()
    {
        _onComplete ??= Celebrate;
        ZoLevelManager.onLevelComplete += _onComplete;
    }

    protected override void OnDisable() => ZoLevelManager.onLevelComplete -= _onComplete;

    private void Celebrate()
    {
        if (burstConfetti)
        {
            ZoConfettiEvent.PlayConfetti(LevelEffects.CompleteConfettiId);
        }
        ZoSoundManager.Instance.PlayFx(cheer, Transform.Position);
    }
}
