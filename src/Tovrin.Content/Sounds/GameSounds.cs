/*
 * Holds one lazily made clip per sound, so callers share the same instance. Each property reads
 * its Lazy, whose first read runs the matching ProceduralSounds method on the calling thread;
 * later reads return the stored clip. The methods are passed uncalled, so loading this class
 * synthesises nothing.
 */
using Zorvan.Engine.Audio;

namespace Tovrin.Content.Sounds;

/// <summary>The game's procedural clips, each made once on first use and shared by every scene.</summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> _throw = new(ProceduralSounds.Throw);
    private static readonly Lazy<AudioClip> _kick = new(ProceduralSounds.Kick);
    private static readonly Lazy<AudioClip> _punch = new(ProceduralSounds.Punch);
    private static readonly Lazy<AudioClip> _hit = new(ProceduralSounds.Hit);
    private static readonly Lazy<AudioClip> _crowdCheer = new(ProceduralSounds.CrowdCheer);
    private static readonly Lazy<AudioClip> _missGroan = new(ProceduralSounds.MissGroan);
    /// <summary>
    /// The costliest first read: 22050 samples a second for 8 seconds fills 176,400 samples,
    /// against 35,280 for the cheer.
    /// </summary>
    private static readonly Lazy<AudioClip> _music = new(ProceduralSounds.MusicLoop);
    private static readonly Lazy<AudioClip> _confettiPop = new(ProceduralSounds.ConfettiPop);

    public static AudioClip Throw => _throw.Value;

    public static AudioClip Kick => _kick.Value;

    public static AudioClip Punch => _punch.Value;

    public static AudioClip Hit => _hit.Value;

    public static AudioClip CrowdCheer => _crowdCheer.Value;

    public static AudioClip MissGroan => _missGroan.Value;

    public static AudioClip Music => _music.Value;

    public static AudioClip ConfettiPop => _confettiPop.Value;
}
