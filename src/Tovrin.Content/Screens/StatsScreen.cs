using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Stats;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Screens;

/// <summary>The stats card on its own canvas, over the pause menu and the panels: a row per record and CLOSE.</summary>
public static class StatsScreen
{
    private const float RowHeight = 92f;

    private static readonly Color _muted = Color.FromHex("#6B7080");

    public static StatsCard Build(SceneObject owner)
    {
        float height = 420f + StatsCard.Captions.Length * RowHeight;
        // The card opens over the pause menu, where the game's time stands still.
        (ZoUIPanel panel, SceneObject card) = ModalCard("Stats Canvas", 22, "Stats Panel", new Vector2(900f, height), Gold, 0.7f, 0.3f, popOnRealTime: true);
        Label("Title", card, Top, new Vector2(0f, -115f), new Vector2(800f, 110f), "YOUR STATS", 84f, Ink);

        var values = new ScreenText[StatsCard.Captions.Length];
        for (int i = 0; i < values.Length; i++)
        {
            float y = -230f - i * RowHeight;
            string caption = StatsCard.Captions[i];
            Label(caption + " Caption", card, Top, new Vector2(-190f, y), new Vector2(420f, 70f), caption, 42f, _muted).alignment = TextAlignment.Left;
            values[i] = Label(caption + " Value", card, Top, new Vector2(200f, y), new Vector2(380f, 70f), string.Empty, 44f, Ink);
            values[i].alignment = TextAlignment.Right;
        }
        Button<StatsCloseButton>("CLOSE", card, Bottom, new Vector2(0f, 100f), new Vector2(420f, 130f), Orange, 60f);
        panel.SceneObject.SetActive(false);

        StatsCard stats = owner.AddComponent<StatsCard>();
        stats.panel = panel;
        stats.values = values;
        return stats;
    }
}
