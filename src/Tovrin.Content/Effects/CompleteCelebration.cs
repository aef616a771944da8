using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;

namespace Tovrin.Content.Effects;

/// <summary>Bursts the big confetti (id 1) and cheers when the level is complete, whatever the sport.</summary>
public sealed class CompleteCelebration : Component
{
    public AudioClip? cheer;

    private Action? _onComplete;

    protected override void OnEnable()
    {
        _onComplete ??= Celebrate;
        ZoLevelManager.onLevelComplete += _onComplete;
    }

    protected override void OnDisable() => ZoLevelManager.onLevelComplete -= _onComplete;

    private void Celebrate()
    {
        ZoConfettiEvent.PlayConfetti(LevelEffects.CompleteConfettiId);
        ZoSoundManager.Instance.PlayFx(cheer, Transform.Position);
    }
}
