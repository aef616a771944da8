using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Interface;

/// <summary>A fresh run with a 1080 × 1920 window (one pixel per canvas unit) and helpers to build screens.</summary>
public abstract class InterfaceFixture : IDisposable
{
    protected InterfaceFixture()
    {
        Harness = HeadlessHarness.Start();
        Harness.Run.ScreenSize = new Vector2(1080f, 1920f);
    }

    protected HeadlessHarness Harness { get; }

    public void Dispose() => Harness.Dispose();

    protected static ScreenCanvas Canvas(int sortOrder = 0)
    {
        var obj = new SceneObject("Canvas");
        ScreenCanvas canvas = obj.AddComponent<ScreenCanvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element anchored at its parent's centre, <paramref name="offset"/> from it, with a size.</summary>
    protected static SceneObject Element(string name, SceneObject parent, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(new Vector2(0.5f, 0.5f), offset, size);
        return obj;
    }

    protected static PushButton Button(string name, SceneObject parent, Vector2 offset, Vector2 size, List<string> clicks)
    {
        SceneObject obj = Element(name, parent, offset, size);
        obj.AddComponent<ScreenImage>();
        PushButton button = obj.AddComponent<PushButton>();
        button.AddClickListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Screen point of a canvas point in the 1080 × 1920 window (y flips).</summary>
    protected static Vector2 Screen(float x, float y) => new(x, 1920f - y);

    protected static Vector2 Middle => new(540f, 960f);
}
