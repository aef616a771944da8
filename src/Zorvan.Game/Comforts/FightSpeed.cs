using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Time;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Comforts;

/// <summary>
/// The match speed: 1×, 2× or 3×, switched with its button while the match runs and remembered for the next
/// match. The speed reaches the game only through the time manager's requests, so it multiplies whatever the match
/// asks for (slow motion included); when the level ends the game returns to 1×.
/// </summary>
public class FightSpeed : Component, IZoEventListener<ZoUIButtonEvent>, IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>
{
    /// <summary>Store key of the chosen speed.</summary>
    public const string SpeedKey = "TovrinFightSpeed";

    public const int MaxSpeed = 3;

    public FightSpeedButton? button;

    public ScreenText? label;

    private Action<ZoLevelState>? _onLevelState;

    /// <summary>The speed chosen last, 1 to <see cref="MaxSpeed"/>; anything else stored reads as 1.</summary>
    public static int StoredSpeed
    {
        get
        {
            int speed = Preferences.GetInt(SpeedKey, 1);
            return speed is >= 1 and <= MaxSpeed ? speed : 1;
        }
        set => Preferences.SetInt(SpeedKey, Math.Clamp(value, 1, MaxSpeed));
    }

    /// <summary>The speed the game runs at now: the chosen one during the match, else 1.</summary>
    public int Current { get; private set; } = 1;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is FightSpeedButton)
        {
            StoredSpeed = Current % MaxSpeed + 1;
            Apply(StoredSpeed);
        }
    }

    public void OnZoEvent(ZoGameSpecificEvents.ZoMergerSpecificEvents eventData)
    {
        if (eventData.tovrinEvents == ZoMergerConstants.Enums.MergerSpecificEvents.Fight)
        {
            button?.EnableButton();
            Apply(StoredSpeed);
        }
    }

    protected override void OnEnable()
    {
        this.ZoEventStartListening<ZoUIButtonEvent>();
        this.ZoEventStartListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
        _onLevelState ??= OnLevelState;
        ZoLevelManager.onLevelStateChanged += _onLevelState;
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<ZoUIButtonEvent>();
        this.ZoEventStopListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
        ZoLevelManager.onLevelStateChanged -= _onLevelState;
    }

    private void OnLevelState(ZoLevelState state)
    {
        if (state == ZoLevelState.End)
        {
            button?.DisableButton();
            Apply(1);
        }
    }

    /// <summary>Sets the manager's speed and asks again for the mode it is in, so the new speed holds at once.</summary>
    private void Apply(int speed)
    {
        Current = speed;
        if (label is not null)
        {
            label.text = speed + "\u00D7";
        }
        if (SceneObject.FindFirst<ZoGlobalTimeManager>() is not ZoGlobalTimeManager manager)
        {
            return;
        }
        manager.speedMultiplier = speed;
        switch (manager.Mode)
        {
            case GlobalTimeEvents.DoSlowMotion:
                ZoGlobalTimeManagerEvent.DoSlowMotion(0f);
                break;
            case GlobalTimeEvents.DoFastMotion:
                ZoGlobalTimeManagerEvent.DoFastMotion(0f);
                break;
            case GlobalTimeEvents.StopTime:
                ZoGlobalTimeManagerEvent.StopTime();
                break;
            default:
                ZoGlobalTimeManagerEvent.DoRealTime();
                break;
        }
    }
}
