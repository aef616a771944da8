namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Something drawn over the world each frame, in view pixels (origin top left, y down, the same space as the
/// engine's pointer). Overlays run after the world, labels and particles, in the order they were added to the host.
/// </summary>
public interface IOverlayPass
{
    void Draw(in ViewContext view);

    /// <summary>Called once a scene has been built, behind the load's cover: the place to make what drawing it will need.</summary>
    void SceneBuilt()
    {
    }
}
