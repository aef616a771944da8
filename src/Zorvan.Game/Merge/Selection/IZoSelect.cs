namespace Zorvan.Game.Merge.Selection;

/// <summary>Something that can show that it is selected.</summary>
public interface IZoSelect
{
    void Select();
}
