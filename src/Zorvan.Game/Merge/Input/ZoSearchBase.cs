using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Input;

/// <summary>A search rule that a searchable object can use.</summary>
public abstract class ZoSearchBase : Component, IZoSearch
{
    public abstract SceneObject? Search();
}
