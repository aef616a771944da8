using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>Does away with two agents that merge.</summary>
public interface IZoMerger
{
    void Merge(SceneObject obj1, SceneObject obj2);
}
