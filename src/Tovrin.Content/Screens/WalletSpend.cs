using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Screens;

/// <summary>
/// Shows every spend as it happens: when the balance drops, the amount ("−40") drops out of the wallet and fades,
/// so a purchase shows even where the shorthand balance hardly moves (150K after spending 40). The wallet only ever
/// goes down for a spawn, so a drop is a spend.
/// </summary>
public sealed class WalletSpend : Component, IZoEventListener<ZoPointsEvent>
{
    /// <summary>Seconds a spent amount stays in sight.</summary>
    public const float Lifetime = 1.1f;

    /// <summary>How far it falls out of the wallet, in canvas units.</summary>
    public const float Fall = 150f;

    /// <summary>The minus sign the amount starts with.</summary>
    public const string Minus = "\u2212";

    /// <summary>Where the spent amounts appear: the wallet pill.</summary>
    public SceneObject? wallet;

    public Vector2 start = new(40f, -90f);

    public Color color = Color.FromHex("#FF5A5F");

    private readonly List<Spent> _shown = new();
    private int _balance;

    /// <summary>The spent amounts now in sight, newest last.</summary>
    public IEnumerable<ScreenText> Shown => _shown.Select(s => s.Text);

    public void OnZoEvent(ZoPointsEvent eventData)
    {
        if (eventData.Points < _balance && wallet is not null)
        {
            Show(_balance - eventData.Points);
        }
        _balance = eventData.Points;
    }

    protected override void OnEnable()
    {
        _balance = ZoGameManager.Points;
        this.ZoEventStartListening();
    }

    protected override void OnDisable() => this.ZoEventStopListening();

    protected override void OnUpdate()
    {
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            Spent spent = _shown[i];
            spent.Age += GameTime.UnscaledDeltaTime;
            float t = Math.Clamp(spent.Age / Lifetime, 0f, 1f);
            // Out of the wallet quickly, then slowing as it fades.
            float eased = 1f - (1f - t) * (1f - t);
            spent.Rect.AnchoredPosition = start + new Vector2(0f, -Fall * eased);
            spent.Text.color = color.WithAlpha(1f - t * t);
            if (spent.Age >= Lifetime)
            {
                SceneObject.Destroy(spent.Text.SceneObject);
                _shown.RemoveAt(i);
            }
        }
    }

    private void Show(int amount)
    {
        ScreenText text = ScreenKit.Label("Spent", wallet!, new Vector2(0.5f, 0.5f), start, new Vector2(360f, 80f),
            Minus + ZoUtilities.ConvertNumberToShorthand(amount, 2), 58f, color, shadow: true);
        _shown.Add(new Spent(text, text.GetComponent<ScreenRect>()!));
    }

    private sealed class Spent(ScreenText text, ScreenRect rect)
    {
        public ScreenText Text { get; } = text;

        public ScreenRect Rect { get; } = rect;

        public float Age { get; set; }
    }
}
