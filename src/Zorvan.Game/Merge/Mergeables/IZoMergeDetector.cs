using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>Decides whether two agents may merge.</summary>
public interface IZoMergeDetector
{
    bool CanMerge(SceneObject obj1, SceneObject obj2);
}
