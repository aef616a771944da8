using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;

namespace Zorvan.Game.Effects;

/// <summary>
/// The one owner of background music and one-shot effects, alive for the whole app. Three switches gate them:
/// master, effects and music. The player's choice of each is kept in the preference store, so a player who turns
/// the music off finds it off after a restart.
/// </summary>
public class ZoSoundManager : ZoPersistentSingleton<ZoSoundManager>
{
    /// <summary>Preference keys of the three switches (1 on, 0 off; a missing key reads as on).</summary>
    public const string MasterSoundKey = "ZoMasterSoundEnabled";
    public const string SoundFxKey = "ZoSoundFxEnabled";
    public const string MusicKey = "ZoMusicEnabled";

    public AudioSource? bgMusic;

    public bool MasterSoundEnabled
    {
        get => Preferences.GetInt(MasterSoundKey, 1) != 0;
        private set => Preferences.SetInt(MasterSoundKey, value ? 1 : 0);
    }

    public bool SoundFxEnabled
    {
        get => Preferences.GetInt(SoundFxKey, 1) != 0;
        private set => Preferences.SetInt(SoundFxKey, value ? 1 : 0);
    }

    public bool MusicEnabled
    {
        get => Preferences.GetInt(MusicKey, 1) != 0;
        private set => Preferences.SetInt(MusicKey, value ? 1 : 0);
    }

    public bool CanPlaySoundFx() => MasterSoundEnabled && SoundFxEnabled;

    public bool CanPlayBgMusic() => MasterSoundEnabled && MusicEnabled;

    /// <summary>Plays <paramref name="clip"/> once as heard from <paramref name="pos"/>, when effects may sound.</summary>
    public void PlayFx(AudioClip? clip, Vector3 pos)
    {
        if (clip is not null && CanPlaySoundFx())
        {
            AudioSource.PlayClipAtPoint(clip, pos);
        }
    }

    public void PlayBgMusic()
    {
        if (CanPlayBgMusic() && bgMusic is not null && !bgMusic.IsPlaying)
        {
            bgMusic.Play();
        }
    }

    public void StopBgMusic() => bgMusic?.Stop();

    /// <summary>Swaps the music to <paramref name="clip"/> and plays it; the switches are not consulted.</summary>
    public void ChangeBgMusic(AudioClip? clip)
    {
        if (clip is null || bgMusic is null)
        {
            return;
        }
        bgMusic.Stop();
        bgMusic.clip = clip;
        bgMusic.Play();
    }

    public void EnableMasterSound(bool enable)
    {
        MasterSoundEnabled = enable;
        CheckMusic();
    }

    public void EnableMusic(bool enable)
    {
        MusicEnabled = enable;
        CheckMusic();
    }

    public void EnableSoundFx(bool enable) => SoundFxEnabled = enable;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ReferenceEquals(Instance, this) && bgMusic?.clip is not null)
        {
            CheckMusic();
        }
    }

    private void CheckMusic()
    {
        if (CanPlayBgMusic())
        {
            PlayBgMusic();
        }
        else
        {
            StopBgMusic();
        }
    }
}
