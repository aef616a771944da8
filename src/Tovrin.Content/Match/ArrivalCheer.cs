/*
 * Listens for goal-count events while enabled and celebrates only when the count rises above the
 * last one seen.
 */
using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Match;

/// <summary>Bursts confetti over the finish line and cheers each time another boxer arrives.</summary>
public sealed class ArrivalCheer : Component, IZoEventListener<BasketBallPlayerGoalsEvent>
{
    public int confettiId;

    public AudioClip? cheer;

    private int _arrived;

    public void OnZoEvent(BasketBallPlayerGoalsEvent eventData)
    {
        // The count is stored even when it falls, so a reset to 0 passes silently and the next 1
        // cheers again. A jump from 1 to 3 cheers once.
        bool another = eventData.Goals > _arrived;
        _arrived = eventData.Goals;
        if (!another)
        {
            return;
        }
        ZoConfettiEvent.PlayConfetti(confettiId);
        ZoSoundManager.Instance?.PlayFx(cheer, Transform.Position);
    }

    protected override void OnEnable() => this.ZoEventStartListening<BasketBallPlayerGoalsEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<BasketBallPlayerGoalsEvent>();
}
