using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow.Points;

namespace Tovrin.Content.Screens;

/// <summary>
/// When the reward panel shows, a handful of coins arcs from its reward row into the wallet, one after another;
/// the wallet counts the reward up once the first coin lands (<see cref="WalletCountUp"/>).
/// </summary>
public sealed class CoinFlight : Component
{
    public const float Delay = 0.35f;

    public const float Gap = 0.07f;

    public const float FlightTime = 0.55f;

    /// <summary>Where the coins start: the reward row.</summary>
    public ScreenRect? from;

    /// <summary>The coins, hidden until they fly.</summary>
    public ScreenRect[] coins = [];

    public AudioClip? clink;

    // The enabled flights, so the wallet asks them each frame without searching the scene.
    private static readonly List<CoinFlight> _enabled = new();

    private float _time = -1f;
    private Vector2 _start;
    private Vector2 _end;
    private int _landedCount;

    static CoinFlight() => StaticState.Register(static () => _enabled.Clear());

    /// <summary>The first coin has reached the wallet since the panel showed.</summary>
    public bool Landed { get; private set; }

    /// <summary>Whether a coin of any enabled flight has landed.</summary>
    public static bool AnyLanded()
    {
        foreach (CoinFlight flight in _enabled)
        {
            if (flight.Landed)
            {
                return true;
            }
        }
        return false;
    }

    protected override void OnEnable()
    {
        _enabled.Add(this);
        _time = 0f;
        _landedCount = 0;
        foreach (ScreenRect coin in coins)
        {
            coin.SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        _enabled.Remove(this);
        _time = -1f;
        Landed = Landed || _landedCount > 0;
    }

    protected override void OnUpdate()
    {
        if (_time < 0f || from is null)
        {
            return;
        }
        if (_time == 0f)
        {
            ZoPoints? wallet = SceneObject.FindFirst<ZoPoints>();
            _start = from.GetScreenRect().Center;
            _end = wallet?.GetComponent<ScreenRect>()?.Transform.Parent?.SceneObject.GetComponent<ScreenRect>()?.GetScreenRect().Center ?? new Vector2(_start.X, 0f);
        }
        _time += GameTime.UnscaledDeltaTime;
        int landed = 0;
        for (int i = 0; i < coins.Length; i++)
        {
            float t = (_time - Delay - i * Gap) / FlightTime;
            ScreenRect coin = coins[i];
            bool inAir = t >= 0f && t < 1f;
            if (coin.SceneObject.ActiveSelf != inAir)
            {
                coin.SceneObject.SetActive(inAir);
            }
            if (t >= 1f)
            {
                landed++;
                continue;
            }
            if (inAir)
            {
                // A quick rise out of the row, then an eased swoop into the wallet.
                float eased = t * t * (3f - 2f * t);
                Vector2 lift = new(((i % 3) - 1) * 70f, -160f);
                Vector2 a = Vector2.Lerp(_start, _start + lift, eased);
                Vector2 b = Vector2.Lerp(_start + lift, _end, eased);
                coin.SetScreenPosition(Vector2.Lerp(a, b, eased));
                coin.Transform.LocalScale = new Vector3(1f - 0.35f * eased);
            }
        }
        if (landed > _landedCount)
        {
            _landedCount = landed;
            Landed = true;
            ZoSoundManager.Instance.PlayFx(clink, Vector3.Zero);
        }
        if (landed == coins.Length)
        {
            _time = -1f;
        }
    }
}
