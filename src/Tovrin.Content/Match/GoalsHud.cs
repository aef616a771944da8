using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Match;

/// <summary>
/// The match's score pill under the wallet and the level label, "goals / target": the sport's goals text on the
/// left, its target text on the right and a tick after it once the target is reached. It appears when the fight starts.
/// </summary>
public static class GoalsHud
{
    public static (TGoals Goals, TTarget Target) Build<TGoals, TTarget>(SceneObject canvas, Color accent, int target)
        where TGoals : ZoUITextBase, new()
        where TTarget : ZoUITextBase, new()
    {
        (ScreenText goalsText, ScreenText targetText) = Build(canvas, accent, target);
        TGoals goals = goalsText.SceneObject.AddComponent<TGoals>();
        goals.text = goalsText;
        TTarget targetGoals = targetText.SceneObject.AddComponent<TTarget>();
        targetGoals.text = targetText;
        return (goals, targetGoals);
    }

    /// <summary>
    /// The pill with its two bare texts, for a sport whose goal components write the texts themselves, and the tick
    /// that shows once the goals reach <paramref name="target"/>.
    /// </summary>
    public static (ScreenText Goals, ScreenText Target) Build(SceneObject canvas, Color accent, int target)
    {
        var holder = new SceneObject("Goals HUD", canvas.Transform);
        holder.AddComponent<ScreenRect>().Stretch();
        // Below the level label, which stays up through the match.
        SceneObject pill = Box("Goals", holder, Top, new Vector2(0f, -350f), new Vector2(470f, 120f), Pill, 60f);
        Disc("Goals Mark", pill, Middle, new Vector2(-180f, 0f), 84f, accent);
        ScreenText goals = Text("Player Goals", pill, new Vector2(-75f, 0f));
        Label("Of", pill, Middle, new Vector2(5f, 0f), new Vector2(60f, 110f), "/", 66f, Color.White.WithAlpha(0.75f), shadow: true);
        // The target is written from the start: the pill shows in the middle of the frame FIGHT is pressed, before
        // the sport's target component first runs.
        ScreenText targetText = Text("Target Goals", pill, new Vector2(80f, 0f));
        targetText.text = target.ToString(CultureInfo.InvariantCulture);
        ScreenText tick = Label("Goal Reached", pill, Middle, new Vector2(175f, 0f), new Vector2(80f, 110f), "\u2713", 72f, Play, shadow: true);
        tick.bold = true;
        GoalReachedTick reached = pill.AddComponent<GoalReachedTick>();
        reached.target = target;
        reached.tick = tick.SceneObject;
        holder.SetActive(false);
        canvas.AddComponent<RevealOnFight>().target = holder;
        return (goals, targetText);
    }

    private static ScreenText Text(string name, SceneObject pill, Vector2 position) =>
        Label(name, pill, Middle, position, new Vector2(120f, 110f), "0", 68f, Color.White, shadow: true);
}
