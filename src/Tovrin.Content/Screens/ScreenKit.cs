using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Screens;

/// <summary>Building blocks of the game's screens: rounded boxes, shadowed texts, chunky buttons and the fade cover.</summary>
public static class ScreenKit
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Card = Color.FromHex("#FFF8EE");
    public static readonly Color Shade = Color.FromHex("#14161F");

    /// <summary>The title's blue, the backdrop of the splash and of the cover between levels.</summary>
    public static readonly Color Brand = Color.FromHex("#2D5BD7");
    public static readonly Color Play = Color.FromHex("#34C759");
    public static readonly Color Orange = Color.FromHex("#FF7A45");
    public static readonly Color Blue = Color.FromHex("#3A86FF");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color TextShadow = Color.FromHex("#00000055");

    /// <summary>
    /// The dark backing of small texts over the game, such as the wallet and the hints: nearly opaque, so a health bar
    /// or hit text passing beneath does not show through.
    /// </summary>
    public static readonly Color Pill = Color.FromHex("#1E2A44F0");

    /// <summary>
    /// Sort order of the canvases of what floats over the world (health bars, hit texts): below the level's canvas
    /// (0), so its pills and buttons always paint over a marker that passes under them.
    /// </summary>
    public const int MarkerSortOrder = -1;

    /// <summary>Anchor at the middle of the parent's top edge.</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Anchor at the middle of the parent's bottom edge.</summary>
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Anchor at the parent's centre.</summary>
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A main camera that shows only its background colour, for scenes that are all screen.</summary>
    public static Camera PlainCamera(Color background)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = background;
        return camera;
    }

    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<ScreenCanvas>().sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A panel on its own canvas <paramref name="canvasName"/> at <paramref name="sortOrder"/>: a full-screen shade that takes every press, and in
    /// its middle a card of <paramref name="size"/> with a coloured band along its top that pops in whenever the panel
    /// shows (on real time when <paramref name="popOnRealTime"/>, for a card that opens over the pause menu). The panel
    /// starts shown; the caller fills the card and hides the panel.
    /// </summary>
    public static (ZoUIPanel Panel, SceneObject Card) ModalCard(string canvasName, int sortOrder, string name, Vector2 size, Color band, float shade, float popTime, bool popOnRealTime = false)
    {
        var root = new SceneObject(name, Canvas(canvasName, sortOrder).Transform);
        root.AddComponent<ScreenRect>().Stretch();
        root.AddComponent<ScreenImage>().color = Shade.WithAlpha(shade);
        ZoUIPanel panel = root.AddComponent<ZoUIPanel>();
        SceneObject card = Box("Card", root, Middle, new Vector2(0f, 40f), size, Card, 64f);
        Box("Band", card, Top, new Vector2(0f, -14f), new Vector2(size.X - 40f, 16f), band, 8f);
        ZoDoScale pop = card.AddComponent<ZoDoScale>();
        pop.easeIn = Ease.OutBack;
        pop.scaleInDuration = popTime;
        pop.unscaledTime = popOnRealTime;
        return (panel, card);
    }

    /// <summary>A canvas covered edge to edge by one flat colour, for screens that are all interface; returns the cover.</summary>
    public static SceneObject Backdrop(string canvasName, Color color)
    {
        SceneObject backdrop = Box("Backdrop", Canvas(canvasName), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, color, 0f);
        backdrop.GetComponent<ScreenRect>()!.Stretch();
        return backdrop;
    }

    public static SceneObject Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(anchor, position, size);
        ScreenImage image = obj.AddComponent<ScreenImage>();
        image.color = color;
        image.cornerRadius = radius;
        return obj;
    }

    /// <summary>A disc: a box whose corners are rounded all the way.</summary>
    public static SceneObject Disc(string name, SceneObject parent, Vector2 anchor, Vector2 position, float diameter, Color color) =>
        Box(name, parent, anchor, position, new Vector2(diameter), color, diameter / 2f);

    public static ScreenText Label(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, bool shadow = false)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(anchor, position, size);
        ScreenText label = obj.AddComponent<ScreenText>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = true;
        label.color = color;
        label.blocksPointer = false;
        if (shadow)
        {
            label.shadowColor = TextShadow;
            label.shadowOffset = new Vector2(0f, -6f);
        }
        return label;
    }

    /// <summary>
    /// A rounded button of kind <typeparamref name="T"/> with a darker lip under it and a white caption, moved by
    /// <paramref name="captionOffset"/> from the middle. The whole holder is the button, so hiding it hides the lip
    /// too and the pressed and disabled tints cover lip, face and caption alike.
    /// </summary>
    public static T Button<T>(string caption, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float fontSize = 64f, Vector2 captionOffset = default)
        where T : ZoUIButton, new()
    {
        var holder = new SceneObject(caption + " Button", parent.Transform);
        holder.AddComponent<ScreenRect>().Place(anchor, position, size);
        PushButton push = holder.AddComponent<PushButton>();
        T button = holder.AddComponent<T>();
        // Wired here: a button that starts hidden gets its pressable state before it first shows.
        button.button = push;
        Box("Lip", holder, Middle, new Vector2(0f, -12f), size, Darker(color), size.Y / 2f).GetComponent<ScreenImage>()!.blocksPointer = false;
        Box("Face", holder, Middle, Vector2.Zero, size, color, size.Y / 2f);
        Label("Caption", holder, Middle, captionOffset, size, caption, fontSize, Color.White, shadow: true);
        return button;
    }

    /// <summary>The full-screen cover of scene changes, on a canvas above everything else; it starts hidden.</summary>
    /// <summary>The full-screen cover of scene changes, in <paramref name="colour"/> (by default the dark shade).</summary>
    public static ZoFadePanel FadeCover(Color? colour = null)
    {
        SceneObject canvas = Canvas("Fade Canvas", 100);
        var cover = new SceneObject("Fade Panel", canvas.Transform);
        cover.AddComponent<ScreenRect>().Stretch();
        cover.AddComponent<ScreenImage>().color = (colour ?? Shade).WithAlpha(0f);
        ZoFadePanel fade = cover.AddComponent<ZoFadePanel>();
        cover.SetActive(false);
        return fade;
    }

    public static Color Darker(Color color) => new(color.R * 0.72f, color.G * 0.72f, color.B * 0.72f, color.A);
}
