using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Spawners;
using SharableData = Zorvan.Game.Fight.Punching.PunchingAgentSpawner.PunchingAgentSharableData;

namespace Zorvan.Game.Fight.Punching;

/// <summary>
/// A boxer of the player's team. It runs straight down its lane to the depth of its tile's destination, trades one
/// punch with every enemy it runs into and weakens with every hit it takes. Knocked out, it is thrown back; across
/// the finish line, it turns round and celebrates.
/// </summary>
public class PunchingAgent : TovrinAgent<SharableData, PunchingAgentAnimations>, IGetDamage, IZoReceiveDamage
{
    /// <summary>How far a knocked-out fighter is thrown back, against its facing.</summary>
    public const float KnockBackDistance = 3f;

    public const float KnockBackDuration = 0.2f;

    /// <summary>Current punch damage; every health loss takes its size off.</summary>
    public float damageAmount = 1f;

    /// <summary>Seconds from the start of a punch to its hit.</summary>
    public float damageDelay = 0.25f;

    private readonly PunchingFighter _fighter;
    private bool _performed;

    // The lane resume of the punch under way; it runs once, when the hit lands or when the agent is knocked out first.
    private Action? _punchCallback;

    public PunchingAgent()
    {
        hasHealth = true;
        hasColliderHandler = true;
        hasFX = true;
        _fighter = new PunchingFighter(this, StopForPunch, RunOnAfterHit);
    }

    public ZoHealth? Health => health;

    /// <summary>Whether a punch is under way.</summary>
    public bool IsPunching => _fighter.IsPunching;

    /// <summary>Whether the agent still stands: not knocked out and not counted as arrived.</summary>
    public bool CanArrive => !_performed && IsAlive;

    public override void SetDestination(Vector3 agentDestination)
    {
        navmeshAgentController?.SetDestination(agentDestination, true);
        animationManager?.Play(PunchingAgentAnimations.Running);
    }

    public override void PauseAgent()
    {
        navmeshAgentController?.StopAgent();
        animationManager?.Play(PunchingAgentAnimations.Idle);
        base.PauseAgent();
    }

    public override void UnpauseAgent()
    {
        // A knocked-out or celebrating boxer stays down or keeps celebrating when its lane moves on.
        if (IsAlive && !_performed)
        {
            animationManager?.Play(PunchingAgentAnimations.Running);
            navmeshAgentController?.StartAgent();
        }
        base.UnpauseAgent();
    }

    /// <summary>Starts a punch that hits <paramref name="target"/> after <see cref="damageDelay"/>; ignored, callback included, while one runs.</summary>
    public void Punch(Transform? target, float damage, Action? callback)
    {
        if (_fighter.IsPunching)
        {
            return;
        }
        _punchCallback = callback;
        _fighter.Punch(animationManager, damageDelay, target, damage);
    }

    public float GetDamage() => damageAmount;

    public void ReceiveDamage(float damageAmount)
    {
        health?.RemoveHealth(damageAmount);
        if (!IsAlive && !_performed)
        {
            _performed = true;
            PunchingMatchManager.Instance?.AddPlayerPerformed();
        }
    }

    /// <summary>Counts the agent as arrived once; false when it was already counted or is knocked out.</summary>
    public bool TryArrive()
    {
        if (!CanArrive)
        {
            return false;
        }
        _performed = true;
        return true;
    }

    public void Victory()
    {
        navmeshAgentController?.ResetPath();
        Vector3 facing = Transform.LocalEulerAngles;
        Transform.TweenLocalRotate(facing + new Vector3(0f, 180f, 0f), 0.25f);
        animationManager?.Play(PunchingAgentAnimations.Victory);
    }

    public override void OnZoEvent(SpawnableObjectEvent<SharableData> eventData)
    {
        SharableData record = eventData.DataToTransfer;
        if (!TryTakeSpawnRecord(record.spawnedObj, record.spawnedBy, record.tile))
        {
            return;
        }
        ZoDestinationHolder? holder = Tile?.GetComponent<ZoDestinationHolder>();
        if (holder is null)
        {
            return;
        }
        Vector3 own = Transform.Position;
        SetDestination(new Vector3(own.X, own.Y, holder.GetDestinationPosition().Z));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        health?.AddOnZeroHealth(OnZeroHealth);
        health?.AddOnRemoveHealth(OnRemoveHealth);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        health?.RemoveOnZeroHealth(OnZeroHealth);
        health?.RemoveOnRemoveHealth(OnRemoveHealth);
        _fighter.StopPunch();
        _punchCallback = null;
    }

    private void StopForPunch() => navmeshAgentController?.StopAgent();

    // Only a boxer still standing when its hit lands runs on; the lane it paused moves on either way.
    private void RunOnAfterHit()
    {
        if (IsAlive)
        {
            animationManager?.Play(PunchingAgentAnimations.Running);
            navmeshAgentController?.StartAgent();
        }
        RunPunchCallback();
    }

    private void RunPunchCallback()
    {
        Action? callback = _punchCallback;
        _punchCallback = null;
        callback?.Invoke();
    }

    private void OnRemoveHealth(float amount) => damageAmount -= MathF.Abs(amount);

    private void OnZeroHealth()
    {
        if (!_fighter.TryKnockOut())
        {
            return;
        }
        navmeshAgentController?.ResetPath();
        // The cut-short punch deals nothing, but the lane it paused must move on.
        RunPunchCallback();
        PunchingKnockOut.KnockOut(this, colliderHandler, rb, () => animationManager?.Play(PunchingAgentAnimations.Death));
    }
}
