using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// See-through surfaces, drawn after everything opaque from far to near and without writing depth, so each blends
/// over all that lies behind it.
/// </summary>
internal sealed class TransparentPass
{
    private readonly List<(PrimitiveRenderer Renderer, float Depth)> _transparent = new();
    private readonly SurfaceDrawer _surfaces;

    public TransparentPass(SurfaceDrawer surfaces) => _surfaces = surfaces;

    public void Clear() => _transparent.Clear();

    public void Reserve(int surfaces) => _transparent.EnsureCapacity(surfaces);

    public void Add(PrimitiveRenderer renderer, Vector3 eye) =>
        _transparent.Add((renderer, Vector3.DistanceSquared(renderer.Transform.Position, eye)));

    /// <summary>Puts the gathered surfaces far to near; called once they are all in.</summary>
    public void SortFarToNear() => _transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));

    public void Draw()
    {
        Rlgl.DisableDepthMask();
        foreach ((PrimitiveRenderer renderer, _) in _transparent)
        {
            _surfaces.DrawLit(renderer);
        }
        Rlgl.EnableDepthMask();
    }
}
