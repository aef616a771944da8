using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Match;

/// <summary>
/// The match's score pill under the wallet and the level label, "goals / target": the sport's goals text on the
/// left and its target text on the right. It appears when the fight starts.
/// </summary>
public static class GoalsHud
{
    public static (TGoals Goals, TTarget Target) Build<TGoals, TTarget>(SceneObject canvas, Color accent)
        where TGoals : ZoUITextBase, new()
        where TTarget : ZoUITextBase, new()
    {
        (ScreenText goalsText, ScreenText targetText) = Build(canvas, accent);
        TGoals goals = goalsText.SceneObject.AddComponent<TGoals>();
        goals.text = goalsText;
        TTarget target = targetText.SceneObject.AddComponent<TTarget>();
        target.text = targetText;
        return (goals, target);
    }

    /// <summary>The pill with its two bare texts, for a sport whose goal components write the texts themselves.</summary>
    public static (ScreenText Goals, ScreenText Target) Build(SceneObject canvas, Color accent)
    {
        var holder = new SceneObject("Goals HUD", canvas.Transform);
        holder.AddComponent<ScreenRect>().Stretch();
        // Below the level label, which stays up through the match.
        SceneObject pill = Box("Goals", holder, Top, new Vector2(0f, -350f), new Vector2(400f, 120f), Pill, 60f);
        Disc("Goals Mark", pill, Middle, new Vector2(-145f, 0f), 84f, accent);
        ScreenText goals = Text("Player Goals", pill, new Vector2(-40f, 0f));
        Label("Of", pill, Middle, new Vector2(40f, 0f), new Vector2(60f, 110f), "/", 66f, Color.White.WithAlpha(0.75f), shadow: true);
        ScreenText target = Text("Target Goals", pill, new Vector2(115f, 0f));
        holder.SetActive(false);
        canvas.AddComponent<RevealOnFight>().target = holder;
        return (goals, target);
    }

    private static ScreenText Text(string name, SceneObject pill, Vector2 position) =>
        Label(name, pill, Middle, position, new Vector2(120f, 110f), "0", 68f, Color.White, shadow: true);
}
