/*
 * Draws one banner as a small tree of scene objects and keeps it matched to the banner's state.
 * The constructor builds the tree once, with empty texts and without placing or sizing the strip.
 * Sync then reads visibility, place, size and advert from the banner, so it has to run again after
 * any of them changes. Taps go straight to the banner's Click, and Remove destroys the root
 * object.
 */
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Platform.Advertising;

/// <summary>One banner on screen: a strip with the advert's icon, headline and line of text; a tap is the banner's click.</summary>
internal sealed class BannerStrip
{
    private readonly BannerAd _banner;
    private readonly SceneObject _root;
    private readonly ScreenRect _rect;
    private readonly ScreenRect _icon;
    private readonly ScreenText _headline;
    private readonly ScreenText _body;

    public BannerStrip(BannerAd banner, Transform parent)
    {
        _banner = banner;
        _root = new SceneObject("Banner " + banner.UnitId, parent);
        _rect = _root.AddComponent<ScreenRect>();
        _rect.anchorMin = new Vector2(0f, 1f);
        _rect.anchorMax = new Vector2(0f, 1f);
        _rect.pivot = new Vector2(0f, 1f);
        AdScreen.Image(_root, AdLook.Strip);
        _root.AddComponent<PushButton>().AddClickListener(banner.Click);

        // Inner layout in fractions of the strip, so any banner size keeps its proportions.
        SceneObject icon = AdScreen.Element("Icon", _root.Transform, r =>
        {
            // Both anchors share one x, so the icon gets no width from the strip; Sync sets it.
            r.anchorMin = new Vector2(0.02f, 0.12f);
            r.anchorMax = new Vector2(0.02f, 0.88f);
            r.pivot = new Vector2(0f, 0.5f);
            r.sizeDelta = Vector2.Zero;
        });
        AdScreen.Image(icon, AdLook.Accent, 18f);
        _icon = icon.GetComponent<ScreenRect>()!;
        _headline = AdScreen.Text(AdScreen.Element("Headline", _root.Transform, r =>
        {
            r.anchorMin = new Vector2(0.2f, 0.5f);
            r.anchorMax = new Vector2(0.86f, 0.95f);
            r.sizeDelta = Vector2.Zero;
        }), string.Empty, 48f, AdLook.InkOnDark, bold: true, TextAlignment.Left);
        _body = AdScreen.Text(AdScreen.Element("Body", _root.Transform, r =>
        {
            r.anchorMin = new Vector2(0.2f, 0.08f);
            r.anchorMax = new Vector2(0.86f, 0.5f);
            r.sizeDelta = Vector2.Zero;
        }), string.Empty, 32f, AdLook.Muted, alignment: TextAlignment.Left);
        SceneObject badge = AdScreen.Element("Ad Badge", _root.Transform, r =>
        {
            r.anchorMin = new Vector2(0.88f, 0.3f);
            r.anchorMax = new Vector2(0.98f, 0.7f);
            r.sizeDelta = Vector2.Zero;
        });
        AdScreen.Image(badge, AdLook.Accent, 10f);
        AdScreen.Text(badge, "Ad", 34f, AdLook.Ink, bold: true);
    }

    public void Sync(Vector2 screenInUnits, float unitsToCanvas)
    {
        // A hidden banner keeps its last layout and texts, which are refreshed by the first Sync
        // after it returns.
        _root.SetActive(_banner.IsOnScreen);
        if (!_banner.IsOnScreen)
        {
            return;
        }
        Vector2 topLeft = _banner.TopLeft(screenInUnits);
        float height = _banner.Size.Height * unitsToCanvas;
        // Banner units count down from the top while canvas y counts up, hence the minus: (10, 20)
        // at 3 canvas units each lands at (30, -60).
        _rect.AnchoredPosition = new Vector2(topLeft.X * unitsToCanvas, -topLeft.Y * unitsToCanvas);
        _rect.sizeDelta = new Vector2(_banner.Size.Width * unitsToCanvas, height);
        // The icon is square: as wide as it is tall.
        _icon.sizeDelta = new Vector2(height * 0.76f, 0f);
        _headline.text = _banner.Advert?.Headline ?? string.Empty;
        _body.text = _banner.Advert?.Body ?? string.Empty;
        // Font sizes follow the strip's height, replacing those given at construction: 150 high
        // gives 48 and 33.
        _headline.fontSize = height * 0.32f;
        _body.fontSize = height * 0.22f;
    }

    public void Remove() => SceneObject.Destroy(_root);
}
