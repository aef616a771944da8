using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Timing;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;

namespace Tovrin.Content.Merge;

/// <summary>
/// How a board agent answers the player: it pops onto its tile in a puff of dust; when it was made by a merge it
/// also flashes a ring (not while motion is reduced, when the pop is also shorter), throws sparkles and calls out
/// its new level; a drop the board refuses (carried away from
/// its tile and let go where it may not stand, or onto an agent it may not merge with) shakes it as it returns. Only the model moves, so the agent's own position and scale stay the game's.
/// </summary>
public sealed class AgentFeedback : Component
{
    public const float PopTime = 0.3f;

    public const float FlashTime = 0.45f;

    public const float ShakeTime = 0.4f;

    public Transform? model;

    public ZoMergeableObject? mergeable;

    public ParticleEmitter? dust;

    public ParticleEmitter? sparkle;

    public PrimitiveRenderer? flash;

    /// <summary>The level the agent's label shows, called out when a merge makes it.</summary>
    public int level;

    private Vector3 _restScale;
    private float _pop = -1f;
    private float _flash = -1f;
    private float _shake = -1f;
    private Action<SceneObject, Vector3>? _onRelease;
    private Action<SceneObject, Vector3>? _onDrag;
    private ZoTile? _over;
    private Vector3? _liftedAt;
    private ZoTile? _liftedFrom;

    /// <summary>Made by a merge: its arrival flashes as well as pops.</summary>
    public bool Merged { get; private set; }

    /// <summary>Its arrival has played or is playing.</summary>
    public bool Arrived { get; private set; }

    /// <summary>True while a refused drop shakes it.</summary>
    public bool Shaking => _shake >= 0f;

    public void MarkMerged() => Merged = true;

    protected override void OnEnable()
    {
        _onRelease ??= OnRelease;
        _onDrag ??= OnDrag;
        ZoClickToHold.AddOnRelease(_onRelease);
        ZoClickToHold.AddOnUpdate(_onDrag);
    }

    protected override void OnDisable()
    {
        ZoClickToHold.RemoveOnRelease(_onRelease!);
        ZoClickToHold.RemoveOnUpdate(_onDrag!);
        if (model is not null && Arrived)
        {
            model.LocalScale = _restScale;
        }
    }

    protected override void OnFirstFrame()
    {
        Arrived = true;
        if (model is null)
        {
            return;
        }
        _restScale = model.LocalScale;
        _pop = 0f;
        model.LocalScale = _restScale * 0.2f;
        dust?.Play();
        if (Merged)
        {
            _flash = ReduceMotion.Enabled ? -1f : 0f;
            sparkle?.Play();
            ZoHitTextEvent.Trigger("Lv " + level + "!", Transform.Position + new Vector3(0f, 2.6f, 0f));
        }
    }

    protected override void OnUpdate()
    {
        if (model is null)
        {
            return;
        }
        float dt = GameTime.DeltaTime;
        if (_pop >= 0f)
        {
            _pop += dt;
            float t = Math.Clamp(_pop / ReduceMotion.PopTime(PopTime), 0f, 1f);
            model.LocalScale = _restScale * (0.2f + 0.8f * BackOut(t));
            if (t >= 1f)
            {
                _pop = -1f;
            }
        }
        if (_flash >= 0f && flash is not null)
        {
            _flash += dt;
            float t = Math.Clamp(_flash / FlashTime, 0f, 1f);
            flash.SceneObject.SetActive(t < 1f);
            flash.Transform.LocalScale = new Vector3(0.4f + 1.8f * t, 0.02f, 0.4f + 1.8f * t);
            Color c = flash.Material.baseColor;
            flash.Material.baseColor = new Color(c.R, c.G, c.B, 0.9f * (1f - t));
            if (t >= 1f)
            {
                _flash = -1f;
            }
        }
        if (_shake >= 0f)
        {
            _shake += dt;
            float t = Math.Clamp(_shake / ShakeTime, 0f, 1f);
            Vector3 p = model.LocalPosition;
            model.LocalPosition = p with { X = t < 1f ? 0.16f * MathF.Sin(t * 38f) * (1f - t) : 0f };
            if (t >= 1f)
            {
                _shake = -1f;
            }
        }
    }

    /// <summary>Overshoots a little past 1 and settles, like a spring.</summary>
    private static float BackOut(float t)
    {
        const float s = 2.2f;
        float u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }

    /// <summary>How far from its tile a held agent must be let go for a refused drop to shake it; a tap does not.</summary>
    private const float CarryToShake = 0.6f;

    private void OnDrag(SceneObject held, Vector3 worldPos)
    {
        if (!ReferenceEquals(held, SceneObject) || mergeable is null)
        {
            return;
        }
        if (_liftedAt is null)
        {
            _liftedAt = Transform.Position;
            _liftedFrom = mergeable.CurrentSearchableTile;
        }
        _over = mergeable.CurrentSearchableTile;
    }

    private void OnRelease(SceneObject released, Vector3 worldPos)
    {
        if (!ReferenceEquals(released, SceneObject))
        {
            return;
        }
        // The board has already handled the drop. Refused: let go away from its tile where only that tile takes it
        // back (a tile held by an agent of another level is not offered), or still here while another agent still
        // stands on the tile it was dropped over.
        ZoMergeableObject? standing = _over?.MergeableObject;
        float away = _liftedAt is { } lifted ? Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Z), new Vector2(lifted.X, lifted.Z)) : 0f;
        bool goesBack = _over is null || ReferenceEquals(_over, _liftedFrom);
        bool refused = (goesBack && away > CarryToShake)
            || (standing is not null && !ReferenceEquals(standing, mergeable) && SceneObject.IsAlive && standing.IsAlive);
        _over = null;
        _liftedAt = null;
        _liftedFrom = null;
        if (refused)
        {
            _shake = 0f;
        }
    }
}
