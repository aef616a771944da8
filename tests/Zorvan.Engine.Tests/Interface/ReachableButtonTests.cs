/*
 * Checks IsReachable, which answers for a button whether a press at its middle would get through.
 * The theory builds one button, applies a single obstacle chosen by the enum value and compares
 * the answer with the expected one. No pointer event is sent and no frame is stepped, so the
 * answer must come from the current state of the canvases.
 */
using System.Numerics;
using Zorvan.Engine.Interface;

namespace Zorvan.Engine.Tests.Interface;

/// <summary>Whether a press in a button's middle would click it, asked for keys that stand for buttons.</summary>
public sealed class ReachableButtonTests : InterfaceFixture
{
    /// <summary>
    /// Each value names one change made around the button, so a failing case points to a single
    /// cause.
    /// </summary>
    public enum Cover
    {
        Nothing,
        ShadeOnHigherCanvas,
        SeeThroughHint,
        ImageBesideIt,
        GroupNotInteractable,
        GroupFadedOut,
        NotInteractable,
        Inactive,
    }

    [Theory]
    [InlineData(Cover.Nothing, true)]
    [InlineData(Cover.ShadeOnHigherCanvas, false)]
    [InlineData(Cover.SeeThroughHint, true)]
    [InlineData(Cover.ImageBesideIt, true)]
    [InlineData(Cover.GroupNotInteractable, false)]
    [InlineData(Cover.GroupFadedOut, false)]
    [InlineData(Cover.NotInteractable, false)]
    [InlineData(Cover.Inactive, false)]
    public void A_button_is_reachable_only_while_a_press_in_its_middle_would_click_it(Cover cover, bool reachable)
    {
        ScreenCanvas canvas = Canvas();
        var clicks = new List<string>();
        PushButton button = Button("Spawn", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), clicks);
        switch (cover)
        {
            case Cover.ShadeOnHigherCanvas:
                // Sort order 5 places this canvas above the button's, which has 0, and the image
                // fills the whole window.
                Element("Shade", Canvas(5).SceneObject, Vector2.Zero, new Vector2(1080, 1920)).AddComponent<ScreenImage>();
                break;
            case Cover.SeeThroughHint:
                // It lies over the button just as the shade does, but an image that does not block
                // the pointer must not count as a cover.
                Element("Hint", Canvas(5).SceneObject, Vector2.Zero, new Vector2(600, 600)).AddComponent<ScreenImage>().blocksPointer = false;
                break;
            case Cover.ImageBesideIt:
                // The badge spans x from 890 to 990, clear of the button's 440 to 640, so sharing
                // a canvas is no obstacle in itself.
                Element("Badge", canvas.SceneObject, new Vector2(400, 0), new Vector2(100, 100)).AddComponent<ScreenImage>();
                break;
            case Cover.GroupNotInteractable:
                // The group sits on the canvas object, so its setting has to reach the button from
                // an ancestor.
                canvas.SceneObject.AddComponent<OpacityGroup>().interactable = false;
                break;
            case Cover.GroupFadedOut:
                canvas.SceneObject.AddComponent<OpacityGroup>().alpha = 0f;
                break;
            case Cover.NotInteractable:
                button.interactable = false;
                break;
            case Cover.Inactive:
                button.SceneObject.SetActive(false);
                break;
        }

        Assert.Equal(reachable, InterfaceSystem.Current.IsReachable(button));
    }
}
