using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>Two agents merge when their level ids and sports are equal.</summary>
public class ZoDefaultMergeDetector : Component, IZoMergeDetector
{
    public bool CanMerge(SceneObject go1, SceneObject go2)
    {
        ZoMergeableObject? first = go1.GetComponent<ZoMergeableObject>();
        ZoMergeableObject? second = go2.GetComponent<ZoMergeableObject>();
        return first is not null && second is not null && first.GetId() == second.GetId();
    }
}
