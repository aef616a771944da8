using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Merge.Selection;

/// <summary>Shows the outline of its renderers only while selected; the outline starts hidden.</summary>
public class ZoSelectionOutliner : ZoSelectionBase
{
    public PrimitiveRenderer[] outlinable = [];

    public override void Select() => SetOutlined(true);

    public override void Deselect() => SetOutlined(false);

    protected override void OnFirstFrame() => Deselect();

    private void SetOutlined(bool outlined)
    {
        foreach (PrimitiveRenderer renderer in outlinable)
        {
            renderer.outlined = outlined;
        }
    }
}
