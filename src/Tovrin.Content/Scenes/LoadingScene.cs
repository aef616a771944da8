using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Loading;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Scenes;

/// <summary>The loading scene: a trophy outline that turns gold when the bar below it is full.</summary>
public static class LoadingScene
{
    public const string Name = ZoConstants.Scenes.Loading;

    private static readonly Color _backdrop = Color.FromHex("#1E2A44");

    public static void Build()
    {
        new SceneObject("Game Manager").AddComponent<ZoGameManager>();
        PlainCamera(_backdrop);
        SceneObject backdrop = Backdrop("Loading Canvas", _backdrop);

        SceneObject trophy = Box("Trophy", backdrop, new Vector2(0.5f), new Vector2(0f, 240f), new Vector2(520f, 520f), Color.White, 0f);
        ScreenImage building = trophy.GetComponent<ScreenImage>()!;
        building.picture = TrophyPicture.Build("Trophy Outline", Color.FromHex("#3B4A6B"), Color.FromHex("#5A6C92"));
        ScreenText caption = Label("Caption", backdrop, new Vector2(0.5f), new Vector2(0f, -140f), new Vector2(900f, 100f), "Loading\u2026", 80f, Color.White, shadow: true);
        // The caption fades in rather than popping up with the first frame.
        caption.SceneObject.AddComponent<OpacityGroup>();
        ZoCanvasGroupFiller fadeIn = caption.SceneObject.AddComponent<ZoCanvasGroupFiller>();
        fadeIn.fillTime = 0.6f;
        fadeIn.fillOnStart = true;

        var barObject = new SceneObject("Bar", backdrop.Transform);
        barObject.AddComponent<ScreenRect>().Place(new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(760f, 56f));
        ScreenSlider slider = barObject.AddComponent<ScreenSlider>();
        slider.interactable = false;
        slider.fillColor = Gold;
        slider.handleScale = 0f;
        SceneObject marker = Disc("Goal Marker", barObject, new Vector2(1f, 0.5f), Vector2.Zero, 96f, Orange);

        ZoMergerLoading loading = barObject.AddComponent<ZoMergerLoading>();
        loading.slider = slider;
        loading.buildingImage = building;
        loading.sliderHandle = marker.GetComponent<ScreenImage>();
        loading.bigBuilding = TrophyPicture.Build("Trophy", Color.FromHex("#E09A00"), Color.FromHex("#FFE27A"));
        loading.fadePanel = FadeCover();
    }
}
