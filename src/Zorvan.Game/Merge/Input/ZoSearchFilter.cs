using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Input;

/// <summary>Accepts or refuses the object a search found.</summary>
public abstract class ZoSearchFilter : Component
{
    public abstract bool ApplyFilter(SceneObject objToFilter);
}
