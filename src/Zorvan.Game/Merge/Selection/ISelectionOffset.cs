namespace Zorvan.Game.Merge.Selection;

/// <summary>Raises and lowers a model to show selection.</summary>
public interface ISelectionOffset
{
    void ApplySelectionOffset();

    void RemoveSelectionOffset();
}
