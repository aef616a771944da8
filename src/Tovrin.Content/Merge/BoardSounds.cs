using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;

namespace Tovrin.Content.Merge;

/// <summary>Plays the board's sounds through its audio source: a plop for every spawned agent and a chime for every merge.</summary>
public sealed class BoardSounds : Component
{
    public AudioSource? source;

    public AudioClip? spawnClip;

    public AudioClip? mergeClip;

    private Action? _onSpawn;
    private Action? _onMerge;

    protected override void OnEnable()
    {
        _onSpawn ??= () => Play(spawnClip);
        _onMerge ??= () => Play(mergeClip);
        ZoTilesBase.AddOnSpawnBaseObject(_onSpawn);
        ZoMergeManager.AddOnMerge(_onMerge);
    }

    protected override void OnDisable()
    {
        ZoTilesBase.RemoveOnSpawnBaseObject(_onSpawn!);
        ZoMergeManager.RemoveOnMerge(_onMerge!);
    }

    private void Play(AudioClip? clip)
    {
        if (source is not null && clip is not null && ZoSoundManager.Instance.CanPlaySoundFx())
        {
            source.PlayOneShot(clip);
        }
    }
}
