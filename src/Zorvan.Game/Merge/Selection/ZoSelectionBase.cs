using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Selection;

/// <summary>A kind of selection feedback that can be switched on and off.</summary>
public abstract class ZoSelectionBase : Component, IZoSelect, IZoDeselect
{
    public abstract void Select();

    public abstract void Deselect();
}
