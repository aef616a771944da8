using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Input;

/// <summary>Finds one scene object, or nothing.</summary>
public interface IZoSearch
{
    SceneObject? Search();
}
