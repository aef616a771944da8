using System.Collections;
using System.Numerics;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Health;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// A shooting spot under the hoop, bound to one board tile by <see cref="id"/>. It answers that tile's destination
/// holder with its own transform, takes the tile's agent when it arrives, turns it to the hoop and queues it for
/// the hop and throw.
/// </summary>
public class BasketBallSpotHandler : Component, IZoEventListener<ZoDestinationHolderEvent>
{
    private BasketBallSpawnerHandler? _spawnerHandler;

    public int id = 1;

    public BasketBallSpawner? basketBallSpawner;

    public ZoColliderHandler? colliderHandler;

    public float delayAfterHop = 2f;

    public BasketBallAgent? agent;

    public float spawnBasketballAfter = 1.55f;

    public bool HasAgent { get; private set; }

    public BasketBallSpawnerHandler? SpawnerHandler => _spawnerHandler ??= GetComponentInParent<BasketBallSpawnerHandler>();

    public void OnZoEvent(ZoDestinationHolderEvent eventData)
    {
        if (eventData.Event == ZoDestinationHolderEvents.UpdateDestination && eventData.DestinationHolder is { } holder && holder.destinationId == id)
        {
            holder.SetDestination(Transform);
        }
    }

    /// <summary>Hop, release the ball from the hand after <see cref="spawnBasketballAfter"/> seconds, then cheer after <see cref="delayAfterHop"/>.</summary>
    public IEnumerator HopRoutine()
    {
        BasketBallAgent? thrower = agent;
        if (thrower is null)
        {
            yield break;
        }
        thrower.AnimationManager?.Play(BasketBallAnimations.Hop);
        yield return ZoUtilities.GetWaitForSeconds(spawnBasketballAfter);
        if (basketBallSpawner is null)
        {
            Log.Error($"{Name}: the spot has no ball launcher; its agent is counted without a throw.");
            BasketBallMatchManager.Instance?.AddBasketballThrow();
        }
        else
        {
            basketBallSpawner.SetStartingPointPos(thrower.HandTransform ?? thrower.Transform);
            thrower.DisableFakeBasketBall();
            if (basketBallSpawner.Spawn() is null)
            {
                BasketBallMatchManager.Instance?.AddBasketballThrow();
            }
        }
        yield return ZoUtilities.GetWaitForSeconds(delayAfterHop);
        thrower.AnimationManager?.Play(BasketBallAnimations.Victory);
    }

    protected override void OnFirstFrame()
    {
        _spawnerHandler ??= GetComponentInParent<BasketBallSpawnerHandler>();
        PrimitiveRenderer? volume = GetComponent<PrimitiveRenderer>();
        if (volume is not null)
        {
            volume.Enabled = false;
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<ZoDestinationHolderEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoDestinationHolderEvent>();

    protected override void OnTriggerEnter(Collider other)
    {
        BasketBallAgent? arriving = other.SceneObject.GetComponent<BasketBallAgent>();
        // Each agent is taken only by its own tile's spot, once, and only while the match still waits for it.
        if (arriving is null || HasAgent || arriving.IsCounted)
        {
            return;
        }
        ZoDestinationHolder? holder = arriving.Tile?.GetComponent<ZoDestinationHolder>();
        if (holder is null || !ReferenceEquals(holder.GetDestination(), Transform))
        {
            return;
        }
        colliderHandler?.DisableCollier();
        agent = arriving;
        arriving.MarkCounted();
        arriving.NavmeshNavmeshAgentController?.ResetPath();
        if (basketBallSpawner?.EndingPoint is { } hoop)
        {
            Vector3 look = hoop.Position - arriving.Transform.Position;
            look.Y = 0f;
            if (look.LengthSquared() > 0f)
            {
                arriving.Transform.TweenRotate(Rotations.LookRotation(look, Vector3.UnitY), 0.5f);
            }
        }
        HasAgent = true;
        SpawnerHandler?.AddInQueue(this);
        if (basketBallSpawner is not null)
        {
            basketBallSpawner.SetPointsOnGoal(arriving.PointsOnGoal);
            basketBallSpawner.SetBasketBallIndex(arriving.BasketBallIndex);
        }
    }
}
