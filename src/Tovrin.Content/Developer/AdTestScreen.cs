using System.Numerics;
using Tovrin.Content.Screens;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Ads;

namespace Tovrin.Content.Developer;

/// <summary>The ad debug panel: one button per debug control of the ads, bound to a <see cref="ZoGoogleAdTest"/>.</summary>
public static class AdTestScreen
{
    public static ZoGoogleAdTest Build()
    {
        SceneObject canvasObject = ScreenKit.Canvas("Ad Test Canvas");

        ZoGoogleAdTest adTest = canvasObject.AddComponent<ZoGoogleAdTest>();
        SceneObject card = ScreenKit.Box("Card", canvasObject, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(960f, 640f), ScreenKit.Card.WithAlpha(0.94f), 48f);
        var title = new SceneObject("Title", card.Transform);
        title.AddComponent<ScreenRect>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(880f, 90f));
        ScreenText titleText = title.AddComponent<ScreenText>();
        titleText.text = "Ad test";
        titleText.fontSize = 64f;
        titleText.bold = true;
        titleText.color = ScreenKit.Ink;

        Button("Interstitial", card, 0, ScreenKit.Blue, adTest.ShowInterstitial);
        Button("Rewarded", card, 1, ScreenKit.Orange, adTest.ShowRewardedAd);
        Button("Hide banner", card, 2, ScreenKit.Blue, adTest.HideBanner);
        Button("Show banner", card, 3, ScreenKit.Blue, adTest.UnHideBanner);
        Button("Banner top", card, 4, ScreenKit.Blue, adTest.TopBanner);
        Button("Banner bottom", card, 5, ScreenKit.Blue, adTest.BottomBanner);
        return adTest;
    }

    /// <summary>Buttons fill two columns, top to bottom.</summary>
    private static void Button(string label, SceneObject card, int index, Color color, Action onClick)
    {
        var position = new Vector2(index % 2 == 0 ? -225f : 225f, 130f - index / 2 * 165f);
        SceneObject obj = ScreenKit.Box(label, card, new Vector2(0.5f, 0.5f), position, new Vector2(420f, 135f), color, 67f);
        obj.AddComponent<PushButton>().AddClickListener(onClick);
        var text = new SceneObject(label + " Label", obj.Transform);
        ScreenText labelText = text.AddComponent<ScreenText>();
        labelText.text = label;
        labelText.fontSize = 48f;
        labelText.bold = true;
        labelText.color = Color.White;
    }
}
