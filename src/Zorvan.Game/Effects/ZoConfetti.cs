using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Effects;

/// <summary>A confetti burst on channel <see cref="id"/>: plays or stops on the <see cref="ZoConfettiEvent"/> of that id.</summary>
public class ZoConfetti : Component, IZoEventListener<ZoConfettiEvent>
{
    public int id = 1;

    public ParticleEmitter? confettiFx;

    public AudioSource? confettiSfx;

    public void OnZoEvent(ZoConfettiEvent eventData)
    {
        if (eventData.Id != id)
        {
            return;
        }
        switch (eventData.Event)
        {
            case ZoConfettiEvents.PlayConfetti:
                PlayConfetti();
                break;
            case ZoConfettiEvents.StopConfetti:
                StopConfetti();
                break;
        }
    }

    public void PlayConfetti()
    {
        confettiFx?.Play();
        if (confettiSfx is not null && ZoSoundManager.Instance.CanPlaySoundFx())
        {
            confettiSfx.Play();
        }
    }

    public void StopConfetti() => confettiFx?.Stop();

    protected override void OnEnable() => this.ZoEventStartListening<ZoConfettiEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoConfettiEvent>();
}
