using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Ads;

namespace Tovrin.Content.Screens;

/// <summary>The ad debug panel: one button per debug control of the ads, bound to a <see cref="ZoGoogleAdTest"/>.</summary>
public static class AdTestScreen
{
    private static readonly Color _card = Color.FromHex("#FFF8EE");
    private static readonly Color _ink = Color.FromHex("#2B2D42");
    private static readonly Color _button = Color.FromHex("#3A86FF");
    private static readonly Color _reward = Color.FromHex("#FF7A45");

    public static ZoGoogleAdTest Build()
    {
        var canvasObject = new SceneObject("Ad Test Canvas");
        canvasObject.AddComponent<ScreenCanvas>();

        ZoGoogleAdTest adTest = canvasObject.AddComponent<ZoGoogleAdTest>();
        SceneObject card = Box("Card", canvasObject, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(960f, 640f), _card.WithAlpha(0.94f), 48f);
        var title = new SceneObject("Title", card.Transform);
        title.AddComponent<ScreenRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(880f, 90f));
        ScreenText titleText = title.AddComponent<ScreenText>();
        titleText.Text = "Ad test";
        titleText.FontSize = 64f;
        titleText.Bold = true;
        titleText.Color = _ink;

        Button("Interstitial", card, 0, _button, adTest.ShowInterstitial);
        Button("Rewarded", card, 1, _reward, adTest.ShowRewardedAd);
        Button("Hide banner", card, 2, _button, adTest.HideBanner);
        Button("Show banner", card, 3, _button, adTest.UnHideBanner);
        Button("Banner top", card, 4, _button, adTest.TopBanner);
        Button("Banner bottom", card, 5, _button, adTest.BottomBanner);
        return adTest;
    }

    private static SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(anchor, position, size);
        ScreenImage image = obj.AddComponent<ScreenImage>();
        image.Color = color;
        image.CornerRadius = radius;
        return obj;
    }

    /// <summary>Buttons fill two columns, top to bottom.</summary>
    private static void Button(string label, SceneObject card, int index, Color color, Action onClick)
    {
        var position = new Vector2(index % 2 == 0 ? -225f : 225f, 130f - index / 2 * 165f);
        SceneObject obj = Box(label, card, new Vector2(0.5f, 0.5f), position, new Vector2(420f, 135f), color, 67f);
        obj.AddComponent<PushButton>().AddClickListener(onClick);
        var text = new SceneObject(label + " Label", obj.Transform);
        ScreenText labelText = text.AddComponent<ScreenText>();
        labelText.Text = label;
        labelText.FontSize = 48f;
        labelText.Bold = true;
        labelText.Color = Color.White;
    }
}
