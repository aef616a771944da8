using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>Destroys both merging agents.</summary>
public class ZoDefaultMerger : Component, IZoMerger
{
    public void Merge(SceneObject obj1, SceneObject obj2)
    {
        SceneObject.Destroy(obj1);
        SceneObject.Destroy(obj2);
    }
}
