/*
 * Builds the sandbox's interface and wires it to its director. Build creates the canvas, the card
 * with its texts and buttons, and the fade cover, then gives the director the three parts it
 * changes later. The buttons hold no reference to the director: it hears their presses as events
 * and picks the reaction by button type.
 */
using System.Numerics;
using Tovrin.Content.Screens;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Developer;

/// <summary>
/// The sandbox's screen: a card that pops in, two buttons whose presses travel over the event bus, a line that
/// names the last button pressed, and a full-screen fade cover on a canvas of its own above everything.
/// </summary>
public static class SandboxScreen
{
    public static SandboxScreenDirector Build()
    {
        SceneObject canvasObject = ScreenKit.Canvas("Sandbox Canvas");

        SceneObject card = ScreenKit.Box("Card", canvasObject, new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(900f, 520f), ScreenKit.Card, 48f);
        ZoDoScale pop = card.AddComponent<ZoDoScale>();
        // OutBack runs slightly past full size before settling, and InBack swells a little before
        // shrinking, which gives the card its bounce both ways.
        pop.easeIn = Ease.OutBack;
        pop.easeOut = Ease.InBack;
        pop.scaleInDuration = 0.45f;
        pop.scaleOutDuration = 0.3f;

        Label("Title", card, new Vector2(0f, 170f), new Vector2(820f, 90f), "Screen sandbox", 64f, bold: true);
        ScreenText lastPressed = Label("Last Pressed", card, new Vector2(0f, 70f), new Vector2(820f, 80f), "Last pressed: none", 44f, bold: false);
        // The button centres are 420 apart and each button is 360 wide, which leaves a gap of 60
        // between them.
        Button<SandboxPopButton>("Pop", card, new Vector2(-210f, -110f), ScreenKit.Orange);
        Button<SandboxFadeButton>("Fade", card, new Vector2(210f, -110f), ScreenKit.Blue);
        ZoFadePanel fadePanel = ScreenKit.FadeCover();

        SandboxScreenDirector director = canvasObject.AddComponent<SandboxScreenDirector>();
        // The director skips whatever is null, so a reference left out here shows no error; that
        // reaction just does not happen.
        director.lastPressed = lastPressed;
        director.card = pop;
        director.fadePanel = fadePanel;
        return director;
    }

    private static ScreenText Label(string name, SceneObject parent, Vector2 position, Vector2 size, string text, float fontSize, bool bold)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(new Vector2(0.5f, 0.5f), position, size);
        ScreenText label = obj.AddComponent<ScreenText>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = bold;
        label.color = ScreenKit.Ink;
        return label;
    }

    /// <summary>
    /// T decides what a press does, since the director switches on the button's type. A new button
    /// type needs its own case there, or a press only changes the "Last pressed" line.
    /// </summary>
    private static void Button<T>(string name, SceneObject parent, Vector2 position, Color color) where T : ZoUIButton, new()
    {
        SceneObject obj = ScreenKit.Box(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(360f, 150f), color, 75f);
        obj.AddComponent<PushButton>();
        obj.AddComponent<T>();
        ScreenText caption = Label(name + " Caption", obj, Vector2.Zero, new Vector2(340f, 130f), name, 56f, bold: true);
        caption.color = Color.White;
    }
}
