namespace Zorvan.Game.Merge.Selection;

/// <summary>Switches up to four kinds of selection feedback together; each is optional.</summary>
public class ZoSelectableObject : ZoSelectionBase
{
    public SelectionOffset? selectionOffset;




    public override void Select()
    {
        selectionOffset?.ApplySelectionOffset();
    }

    public override void Deselect()
    {
        selectionOffset?.RemoveSelectionOffset();
    }
}
