using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Tests.Core.Events;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Flow.UI;

/// <summary>A fresh run with a 1080 × 1920 window (one pixel per canvas unit), a canvas and a record of button events.</summary>
public abstract class ScreenFixture : IDisposable
{
    protected ScreenFixture()
    {
        Harness = HeadlessHarness.Start();
        Harness.Run.ScreenSize = new Vector2(1080f, 1920f);
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<ScreenCanvas>();
        Presses.ZoEventStartListening();
    }

    protected HeadlessHarness Harness { get; }

    protected SceneObject Canvas { get; }

    /// <summary>Every <see cref="ZoUIButtonEvent"/> raised during the test.</summary>
    internal RecorderOf<ZoUIButtonEvent> Presses { get; } = new();

    /// <summary>Screen point of the canvas centre.</summary>
    protected static Vector2 Middle => new(540f, 960f);

    public void Dispose() => Harness.Dispose();

    /// <summary>A centred element with a rectangle and an image, under <paramref name="parent"/>.</summary>
    protected static SceneObject Element(string name, SceneObject parent, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        obj.AddComponent<ScreenImage>();
        return obj;
    }

    /// <summary>A button of kind <typeparamref name="T"/> in the middle of the screen.</summary>
    protected T Button<T>(string name = "Button", SceneObject? parent = null) where T : ZoUIButton, new()
    {
        SceneObject obj = Element(name, parent ?? Canvas, new Vector2(300, 120));
        obj.AddComponent<PushButton>();
        return obj.AddComponent<T>();
    }

    /// <summary>Builds an inactive object, adds its components through <paramref name="build"/> and then activates it.</summary>
    protected static SceneObject Inactive(string name, SceneObject parent, Action<SceneObject> build)
    {
        SceneObject obj = Element(name, parent, new Vector2(600, 600));
        obj.SetActive(false);
        build(obj);
        return obj;
    }
}
