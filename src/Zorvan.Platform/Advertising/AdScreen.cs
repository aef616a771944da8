using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Platform.Advertising;

/// <summary>
/// Draws what the network has on screen as screen-interface objects on a canvas above the game's: one strip per
/// banner on screen and a card for the full-screen ad. The card's shade covers the whole window and takes every
/// press, so the game beneath gets no pointer input while a full-screen ad shows. Survives scene loads.
/// </summary>
internal sealed class AdScreen
{
    private readonly ScreenCanvas _canvas;
    private readonly Dictionary<BannerAd, BannerStrip> _strips = new();
    private readonly List<BannerAd> _gone = new();
    private AdCard? _card;

    public AdScreen()
    {
        var root = new SceneObject("Ad Network Screen");
        SceneObject.SurviveLoads(root);
        _canvas = root.AddComponent<ScreenCanvas>();
        _canvas.sortOrder = AdLook.CanvasSortOrder;
    }

    public bool IsAlive => _canvas.IsAlive;

    public SceneObject Root => _canvas.SceneObject;

    public void Sync(AdNetworkRuntime runtime)
    {
        // Banner units are fixed against the reference width, so a banner scales with the window like the game's interface.
        float unitsToCanvas = _canvas.referenceResolution.X / runtime.Settings.screenUnitsWide;
        Vector2 screenInUnits = _canvas.Size / unitsToCanvas;
        IReadOnlyList<BannerAd> banners = runtime.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            BannerAd banner = banners[i];
            if (!_strips.TryGetValue(banner, out BannerStrip? strip))
            {
                strip = new BannerStrip(banner, Root.Transform);
                _strips.Add(banner, strip);
            }
            strip.Sync(screenInUnits, unitsToCanvas);
        }
        foreach ((BannerAd banner, BannerStrip strip) in _strips)
        {
            if (banner.IsDestroyed)
            {
                strip.Remove();
                _gone.Add(banner);
            }
        }
        foreach (BannerAd banner in _gone)
        {
            _strips.Remove(banner);
        }
        _gone.Clear();

        AdPresentation? presentation = runtime.Presentation;
        if (_card is not null && !ReferenceEquals(_card.Presentation, presentation))
        {
            _card.Remove();
            _card = null;
        }
        if (presentation is not null)
        {
            _card ??= new AdCard(presentation, Root.Transform);
            _card.Sync();
        }
    }

    /// <summary>A child element with a rectangle, placed by <paramref name="place"/>.</summary>
    internal static SceneObject Element(string name, Transform parent, Action<ScreenRect> place)
    {
        var obj = new SceneObject(name, parent);
        place(obj.AddComponent<ScreenRect>());
        return obj;
    }

    internal static ScreenImage Image(SceneObject obj, Engine.Mathematics.Color color, float cornerRadius = 0f)
    {
        ScreenImage image = obj.AddComponent<ScreenImage>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    internal static ScreenText Text(SceneObject obj, string text, float size, Engine.Mathematics.Color color, bool bold = false,
        TextAlignment alignment = TextAlignment.Center)
    {
        ScreenText label = obj.AddComponent<ScreenText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
        label.alignment = alignment;
        return label;
    }
}
