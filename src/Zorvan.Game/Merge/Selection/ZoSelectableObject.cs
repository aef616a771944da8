/*
 * Passes each select or deselect on to the assigned feedback parts in one fixed order: offset,
 * material, outline, animation. A part left null is skipped, and the offset is called through its
 * own method names because it is no ZoSelectionBase.
 */
namespace Zorvan.Game.Merge.Selection;

/// <summary>Switches up to four kinds of selection feedback together; each is optional.</summary>
public class ZoSelectableObject : ZoSelectionBase
{
    public SelectionOffset? selectionOffset;

    public ZoSelectionMaterial? selectionMaterial;

    public ZoSelectionOutliner? selectionOutliner;

    public ZoSelectionAnimator? selectionAnimator;

    public override void Select()
    {
        selectionOffset?.ApplySelectionOffset();
        selectionMaterial?.Select();
        selectionOutliner?.Select();
        selectionAnimator?.Select();
    }

    public override void Deselect()
    {
        selectionOffset?.RemoveSelectionOffset();
        selectionMaterial?.Deselect();
        selectionOutliner?.Deselect();
        selectionAnimator?.Deselect();
    }
}
