using System.Numerics;
using Tovrin.Content.Cards;
using Tovrin.Content.Quests;
using Tovrin.Content.Screens;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Loading;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Scenes;

/// <summary>
/// The first scene: the title art made of shapes and text, its balls bobbing and its title breathing; after a short
/// look the current level loads behind a quick fade.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private static readonly Color _backdrop = Brand;
    private static readonly Color _glow = Color.FromHex("#4C7BFF");
    private static readonly Color _ball = Color.FromHex("#F28C28");
    private static readonly Color _seam = Color.FromHex("#7A3A0C");
    private static readonly Color _glove = Color.FromHex("#E8505B");

    /// <summary>How long the title shows before the level loads; loading a level takes a fraction of a second.</summary>
    private const float ShowTime = 0.5f;

    /// <summary>A little longer than the pause before the switch, so the level starts loading while it fades.</summary>
    private const float FadeTime = 0.25f;

    public static void Build()
    {
        new SceneObject("Game Manager").AddComponent<ZoGameManager>();
        QuestSet.AddManager();
        PlainCamera(_backdrop);
        SceneObject backdrop = Backdrop("Splash Canvas", _backdrop);
        Disc("Glow", backdrop, new Vector2(0.5f), new Vector2(0f, 260f), 1500f, _glow.WithAlpha(0.5f));
        Disc("Glow Inner", backdrop, new Vector2(0.5f), new Vector2(0f, 260f), 1000f, _glow.WithAlpha(0.6f));

        SceneObject basketball = Ball(backdrop, new Vector2(0f, 420f), 460f);
        SceneObject football = Disc("Football", backdrop, new Vector2(0.5f), new Vector2(-300f, 180f), 200f, Color.White);
        Disc("Football Patch", football, new Vector2(0.5f), Vector2.Zero, 80f, Ink);
        SceneObject glove = Box("Glove", backdrop, new Vector2(0.5f), new Vector2(300f, 190f), new Vector2(190f, 220f), _glove, 80f);
        Box("Glove Cuff", glove, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(190f, 60f), Color.White, 20f);

        ScreenText title = Label("Title", backdrop, new Vector2(0.5f), new Vector2(0f, -140f), new Vector2(1000f, 260f), "TOVRIN", 230f, Color.White, shadow: true);
        Label("Tagline", backdrop, new Vector2(0.5f), new Vector2(0f, -320f), new Vector2(1000f, 90f), "Merge \u2013 Match \u2013 Win", 70f, Gold, shadow: true);
        Label("Maker", backdrop, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(1000f, 60f), "a Zorvan game", 44f, Color.White.WithAlpha(0.7f));

        SplashMotion motion = backdrop.AddComponent<SplashMotion>();
        motion.bobbing = [football.GetComponent<ScreenRect>()!, basketball.GetComponent<ScreenRect>()!, glove.GetComponent<ScreenRect>()!];
        motion.title = title.GetComponent<ScreenRect>();

        backdrop.AddComponent<PortraitWarmUp>();

        ZoSplash splash = backdrop.AddComponent<ZoSplash>();
        splash.delayBeforeNextScene = ShowTime;
        splash.fadePanel = FadeCover(Brand);
        splash.fadePanel.fadeInTime = FadeTime;
    }

    private static SceneObject Ball(SceneObject parent, Vector2 position, float size)
    {
        SceneObject ball = Disc("Basketball", parent, new Vector2(0.5f), position, size, _ball);
        Box("Seam Across", ball, new Vector2(0.5f), Vector2.Zero, new Vector2(size, size * 0.05f), _seam, size * 0.025f);
        Box("Seam Down", ball, new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.05f, size), _seam, size * 0.025f);
        Box("Shine", ball, new Vector2(0.5f), new Vector2(-size * 0.22f, size * 0.24f), new Vector2(size * 0.2f, size * 0.12f), Color.White.WithAlpha(0.45f), size * 0.06f);
        return ball;
    }
}
