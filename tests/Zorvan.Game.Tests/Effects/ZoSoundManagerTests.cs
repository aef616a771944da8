/*
 * Checks ZoSoundManager's master, effects and music switches, its music changes, its saved choices
 * and its single instance. Start boots a headless engine on the shared preference store, builds a
 * manager with a looping music source and runs one frame, after which the music should play. The
 * store belongs to the test object and not to the harness, so calling Start again after a Dispose
 * acts as a restart of the game with the same saved choices. Results are read from the music
 * source and from the audio system's count of playing voices.
 */
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Game.Effects;

namespace Zorvan.Game.Tests.Effects;

public sealed class ZoSoundManagerTests : IDisposable
{
    private static readonly AudioClip _song = AudioClip.FromSamples("Song", 1000, 1, new float[4000]);
    private static readonly AudioClip _other = AudioClip.FromSamples("Other", 1000, 1, new float[4000]);
    private static readonly AudioClip _blip = AudioClip.FromSamples("Blip", 1000, 1, new float[500]);

    /// <summary>
    /// Field initialisers run before the constructor body, so the store exists when Start hands it
    /// to the harness.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();
    private HeadlessHarness _harness;
    private ZoSoundManager _manager;

    public ZoSoundManagerTests()
    {
        (_harness, _manager) = Start();
    }

    /// <summary>
    /// After a restart the field holds the second harness, the first having been disposed inside
    /// the test.
    /// </summary>
    public void Dispose() => _harness.Dispose();

    private (HeadlessHarness, ZoSoundManager) Start()
    {
        HeadlessHarness harness = HeadlessHarness.Start(store: _store);
        var obj = new SceneObject("Sound Manager");
        AudioSource music = obj.AddComponent<AudioSource>();
        music.clip = _song;
        music.loop = true;
        ZoSoundManager manager = obj.AddComponent<ZoSoundManager>();
        // The music source has to be assigned before the frame below, in which the manager starts
        // it.
        manager.bgMusic = music;
        harness.Step();
        return (harness, manager);
    }

    private bool MusicPlays => _manager.bgMusic!.IsPlaying;

    private int PlayFxVoices()
    {
        // The count includes the music and earlier effects, so only the difference tells whether
        // this call added a voice: 1 when it sounded, 0 when it was gated. No frame runs in
        // between, so no other voice should end meanwhile.
        int before = EngineRun.Current.System<AudioSystem>().PlayingCount;
        _manager.PlayFx(_blip, Vector3.Zero);
        return EngineRun.Current.System<AudioSystem>().PlayingCount - before;
    }

    [Fact]
    public void The_music_starts_on_the_first_frame_with_every_switch_on()
    {
        Assert.True(_manager.MasterSoundEnabled && _manager.SoundFxEnabled && _manager.MusicEnabled);
        Assert.True(MusicPlays);
        Assert.Equal(1, PlayFxVoices());
    }

    public static TheoryData<string, bool, bool, bool, bool, bool> Switches => new()
    {
        // case, master, effects, music, music plays, effects sound
        { "all on", true, true, true, true, true },
        { "music off stops only the music", true, true, false, false, true },
        { "effects off silences only effects", true, false, true, true, false },
        { "master off silences both", false, true, true, false, false },
        { "master back on with music off keeps it silent", true, true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_switches_gate_music_and_effects_at_once(string name, bool master, bool effects, bool music, bool musicPlays, bool effectsSound)
    {
        // The master goes off first and gets its final value last, so the other two switches are
        // set while it is off and the last call has to apply them. In the row with music off,
        // turning the master on must not start the music.
        _manager.EnableMasterSound(false);
        _manager.EnableSoundFx(effects);
        _manager.EnableMusic(music);
        _manager.EnableMasterSound(master);

        Assert.True(musicPlays == MusicPlays, name);
        Assert.Equal(effectsSound ? 1 : 0, PlayFxVoices());
        Assert.Equal(effectsSound, _manager.CanPlaySoundFx());
        Assert.Equal(musicPlays, _manager.CanPlayBgMusic());
    }

    [Fact]
    public void Music_turned_on_again_starts_only_under_the_master_switch()
    {
        _manager.EnableMusic(false);
        Assert.False(MusicPlays);
        _manager.EnableMasterSound(false);
        _manager.EnableMusic(true);
        Assert.False(MusicPlays);
        _manager.EnableMasterSound(true);
        Assert.True(MusicPlays);
    }

    [Fact]
    public void Changing_the_music_plays_the_new_clip_even_with_the_music_off_and_no_clip_changes_nothing()
    {
        _manager.EnableMusic(false);

        // An explicit change overrides the music switch, which is still off here.
        _manager.ChangeBgMusic(_other);
        Assert.Same(_other, _manager.bgMusic!.clip);
        Assert.True(MusicPlays);

        _manager.ChangeBgMusic(null);
        Assert.Same(_other, _manager.bgMusic.clip);
    }

    [Fact]
    public void The_players_choices_survive_a_restart_on_the_same_store()
    {
        _manager.EnableMusic(false);
        _manager.EnableSoundFx(false);
        // The old engine must go before Start boots the next one; _store keeps the choices across
        // the gap.
        _harness.Dispose();

        (_harness, _manager) = Start();

        Assert.False(_manager.MusicEnabled);
        Assert.False(_manager.SoundFxEnabled);
        Assert.True(_manager.MasterSoundEnabled);
        Assert.False(MusicPlays);
        // The -1 tells a missing key apart from a stored 0, which is the saved form of off.
        Assert.Equal(0, _store.TryGetInt(ZoSoundManager.MusicKey, out int stored) ? stored : -1);
    }

    [Fact]
    public void A_second_manager_in_a_later_scene_leaves_the_first_one_playing()
    {
        var copy = new SceneObject("Sound Manager Copy");
        AudioSource music = copy.AddComponent<AudioSource>();
        music.clip = _other;
        copy.AddComponent<ZoSoundManager>().bgMusic = music;
        // The copy's object is destroyed as a whole within these frames, and its source must not
        // have started a second song.
        _harness.Step(2);

        Assert.False(copy.IsAlive);
        Assert.Same(_manager, ZoSoundManager.Instance);
        Assert.True(MusicPlays);
        Assert.False(music.IsPlaying);
    }
}
