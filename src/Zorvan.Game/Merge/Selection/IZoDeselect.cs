namespace Zorvan.Game.Merge.Selection;

/// <summary>Something that can stop showing that it is selected.</summary>
public interface IZoDeselect
{
    void Deselect();
}
