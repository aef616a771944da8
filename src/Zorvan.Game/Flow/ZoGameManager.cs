using System.Collections;
using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Scenes;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow.Loading;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Stats;
using Zorvan.Platform.Haptics;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow;

/// <summary>
/// The manager that lives for the whole app: the stored progress (wallet, level scene, shown level number),
/// choosing and loading level scenes, haptics and the privacy-policy page.
/// </summary>
public class ZoGameManager : ZoPersistentSingleton<ZoGameManager>, IZoEventListener<ZoUIButtonEvent>
{
    public const int DefaultPoints = 150000;

    /// <summary>Background loads hold at this progress until activation is allowed.</summary>
    private const float HeldLoadProgress = 0.9f;

    private const float DirectLoadWait = 0.5f;

    private const int DefaultMaxLevels = 35;

    private const int DefaultMinLevelAfterMaxLevels = 21;

    public int maxLevels = DefaultMaxLevels;

    public int minLevelAfterMaxLevels = DefaultMinLevelAfterMaxLevels;

    public string privacyPolicyURL = "https://privacy.zorvan.example/tovrin";

    private bool _sceneRoutineRunning;
    private SceneLoadOperation? _backgroundLoad;
    private RoutineHandle? _sceneRoutine;

    /// <summary>
    /// The wallet balance; every write is stored at once, counted in the player's record as points earned or
    /// spent, and announced with the stored value.
    /// </summary>
    public static int Points
    {
        get => Preferences.GetInt(ZoConstants.ZoData.ZoPrefs.Points, DefaultPoints);
        set
        {
            PlayerStats.CountWalletChange(Points, value);
            Preferences.SetInt(ZoConstants.ZoData.ZoPrefs.Points, value);
            ZoPointsEvent.UpdatePoints(Points);
        }
    }

    /// <summary>The number of the level scene to load.</summary>
    public static int CurrentLevel
    {
        get => Preferences.GetInt(ZoConstants.ZoData.ZoPrefs.Level, 1);
        set => Preferences.SetInt(ZoConstants.ZoData.ZoPrefs.Level, value);
    }

    /// <summary>The level number shown to the player; it keeps counting past the last level scene.</summary>
    public static int LevelNumber
    {
        get => Preferences.GetInt(ZoConstants.ZoData.ZoPrefs.LevelNumber, 1);
        set => Preferences.SetInt(ZoConstants.ZoData.ZoPrefs.LevelNumber, value);
    }

    public int MaxLevels => maxLevels;

    /// <summary>
    /// A start straight at the scene <paramref name="sceneName"/> (asked for on the command line): on a save without
    /// level progress a level scene is recorded as the current and shown level, so its label reads its number and
    /// the next level follows from it. Saved progress is never changed.
    /// </summary>
    public static void StartingAtScene(string sceneName)
    {
        string prefix = ZoConstants.Scenes.LevelPrefix;
        if (!sceneName.StartsWith(prefix, StringComparison.Ordinal)
            || !int.TryParse(sceneName.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            || level < 1
            || Preferences.HasKey(ZoConstants.ZoData.ZoPrefs.Level)
            || Preferences.HasKey(ZoConstants.ZoData.ZoPrefs.LevelNumber))
        {
            return;
        }
        CurrentLevel = level;
        LevelNumber = level;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> (negative to spend) to the wallet, saturating at the int32 limits so a huge
    /// reward can never wrap the balance around to a negative number.
    /// </summary>
    public static void AddPoints(int amount) => Points = (int)Math.Clamp((long)Points + amount, int.MinValue, int.MaxValue);

    public static void Restart() => Instance.RestartLevel();

    /// <summary>Preference key of the player's haptics (camera shake) switch: 1 on, 0 off, missing reads as on.</summary>
    public const string HapticsEnabledKey = "ZoHapticsEnabled";

    /// <summary>The player's haptics switch from the settings panel, kept in the preference store.</summary>
    public static bool HapticsEnabled
    {
        get => Preferences.GetInt(HapticsEnabledKey, 1) != 0;
        set => Preferences.SetInt(HapticsEnabledKey, value ? 1 : 0);
    }

    /// <summary>Makes sure the haptics are ready, then plays <paramref name="preset"/>, unless the player turned haptics off.</summary>
    public static void PlayHaptics(HapticPreset preset)
    {
        if (!HapticsEnabled)
        {
            return;
        }
        HapticPlayer.Initialize();
        HapticPlayer.Play(preset);
    }

    /// <summary>Plays <paramref name="clip"/> once, at <paramref name="point"/> when given; no clip, or sound effects switched off, plays nothing.</summary>
    public static void PlayAudioClip(AudioClip? clip, Vector3? point = null)
    {
        if (clip is not null && ZoSoundManager.Instance.CanPlaySoundFx())
        {
            AudioSource.PlayClipAtPoint(clip, point ?? Vector3.Zero);
        }
    }

    /// <summary>
    /// Starts loading <paramref name="sceneToLoad"/> unless a load is already running, which wins. A background
    /// load whose scene is already in no longer counts, so the new scene may ask for a load on its very first frame.
    /// </summary>
    public void LoadScene(string sceneToLoad, bool loadFromLoadingScene, bool asyncLoading, bool asyncScene)
    {
        if (_sceneRoutineRunning && _backgroundLoad is not { IsDone: true })
        {
            return;
        }
        StopRoutine(_sceneRoutine);
        _backgroundLoad = null;
        _sceneRoutine = StartRoutine(LoadSceneRoutine(sceneToLoad, loadFromLoadingScene, asyncLoading, asyncScene));
    }

    /// <summary>Loads the current level scene; past the last scene a random replayable scene is chosen and stored.</summary>
    public void LoadLevel()
    {
        if (LevelNumber > maxLevels)
        {
            (int low, int high) = ReplayBounds();
            int level;
            do
            {
                level = SharedRandom.Range(low, high);
            }
            while (level % 5 == 0);
            CurrentLevel = level;
        }
        else if (CurrentLevel < 1 || CurrentLevel > maxLevels)
        {
            // A stored number that names no scene would leave the game stuck on its first screen.
            CurrentLevel = Math.Clamp(CurrentLevel, 1, maxLevels);
        }
        LoadScene(GetCurrentLevel(), false, false, true);
    }

    /// <summary>
    /// The authored bounds of the replay draw, or the default ones when the authored ones hold no scene that is not a
    /// multiple of 5: the draw would never end.
    /// </summary>
    private (int Low, int High) ReplayBounds()
    {
        for (int level = minLevelAfterMaxLevels; level < maxLevels; level++)
        {
            if (level % 5 != 0)
            {
                return (minLevelAfterMaxLevels, maxLevels);
            }
        }
        Log.Error($"The levels from {minLevelAfterMaxLevels} to below {maxLevels} hold none that is not a multiple of 5; "
            + $"replaying {DefaultMinLevelAfterMaxLevels} to {DefaultMaxLevels - 1} instead.");
        return (DefaultMinLevelAfterMaxLevels, DefaultMaxLevels);
    }

    public void RestartLevel() => LoadScene(SceneLoader.ActiveSceneName, false, false, true);

    public string GetCurrentLevel() => ZoConstants.Scenes.LevelPrefix + CurrentLevel.ToString(CultureInfo.InvariantCulture);

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoPrivacyPolicyButton)
        {
            AppServices.OpenUrl(privacyPolicyURL);
        }
    }

    protected override void OnCreate()
    {
        Transform.SetParent(null);
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        // Lifts the host's default frame cap.
        AppServices.TargetFrameRate = 300;
        base.OnFirstFrame();
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    private IEnumerator LoadSceneRoutine(string sceneToLoad, bool loadFromLoadingScene, bool asyncLoading, bool asyncScene)
    {
        _sceneRoutineRunning = true;
        if (loadFromLoadingScene)
        {
            if (asyncLoading)
            {
                SceneLoadOperation? loading = SceneLoader.LoadInBackground(ZoConstants.Scenes.Loading);
                while (loading is not null && !loading.IsDone)
                {
                    yield return null;
                }
            }
            else
            {
                SceneLoader.Load(ZoConstants.Scenes.Loading);
                yield return new WaitSeconds(DirectLoadWait);
            }
        }

        if (!asyncScene)
        {
            SceneLoader.Load(sceneToLoad);
            yield return new WaitSeconds(DirectLoadWait);
            _sceneRoutineRunning = false;
            yield break;
        }

        SceneLoadOperation? operation = SceneLoader.LoadInBackground(sceneToLoad);
        if (operation is null)
        {
            _sceneRoutineRunning = false;
            yield break;
        }
        operation.AllowSceneActivation = false;
        if (loadFromLoadingScene)
        {
            float shown = 0f;
            while (!operation.IsDone)
            {
                float target = Math.Clamp(operation.Progress / HeldLoadProgress, 0f, 1f);
                shown += (target - shown) * Math.Clamp(3f * GameTime.DeltaTime, 0f, 1f);
                ZoLoadingEvent.UpdateProgress(shown);
                if (shown >= 0.99f)
                {
                    break;
                }
                yield return null;
            }
        }
        operation.AllowSceneActivation = true;
        // Held until the scene is in, so a second press in the meantime cannot start a competing load.
        _backgroundLoad = operation;
        while (!operation.IsDone)
        {
            yield return null;
        }
        _backgroundLoad = null;
        _sceneRoutineRunning = false;
    }
}
