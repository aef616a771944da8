/*
 * Assembles a two-layer button by hand from a holder, a darker lip, a face and a caption, with the
 * click handled by the PushButton on the holder.
 */
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Review;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Screens;

/// <summary>The home screen's rate control: a plain push button bound to the review prompt's on-demand launch.</summary>
public static class RateButton
{
    private static readonly Color _rate = Color.FromHex("#F4A259");

    public static PushButton Build(SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = new SceneObject("Rate Button", parent.Transform);
        holder.AddComponent<ScreenRect>().Place(anchor, position, size);
        PushButton push = holder.AddComponent<PushButton>();
        // The manager is looked up at the moment of the click, so building the button does not
        // touch it.
        push.AddClickListener(static () => ZoInAppReviewManager.Instance.RateAndReview());
        // The lip shows 12 units below the face and ignores the pointer, so it adds nothing to the
        // pressable area.
        Box("Lip", holder, Middle, new Vector2(0f, -12f), size, Darker(_rate), size.Y / 2f).GetComponent<ScreenImage>()!.blocksPointer = false;
        Box("Face", holder, Middle, Vector2.Zero, size, _rate, size.Y / 2f);
        Label("Caption", holder, Middle, Vector2.Zero, size, "\u2605 Rate", 40f, Color.White, shadow: true);
        return push;
    }
}
