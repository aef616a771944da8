using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow.UI;
using Zorvan.Systems.Quest;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Screens;

/// <summary>A chime when a quest reward is claimed and a pop when a new player is presented, while sound effects are on.</summary>
public sealed class RewardSounds : Component, IZoEventListener<ZoUIButtonEvent>
{
    public AudioSource? source;

    public AudioClip? claimClip;

    public AudioClip? unlockClip;

    public void PlayUnlock() => Play(unlockClip);

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoQuestClaimButton)
        {
            Play(claimClip);
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    private void Play(AudioClip? clip)
    {
        if (source is not null && clip is not null && ZoSoundManager.Instance.CanPlaySoundFx())
        {
            source.PlayOneShot(clip);
        }
    }
}
