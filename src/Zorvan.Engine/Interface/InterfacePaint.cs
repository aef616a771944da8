namespace Zorvan.Engine.Interface;

/// <summary>The draw list being filled during one layout pass, with the font metrics to lay text out by.</summary>
internal sealed class InterfacePaint
{
    public InterfacePaint(List<InterfaceDrawItem> items, ITextMeasurer measurer)
    {
        Items = items;
        Measurer = measurer;
    }

    public List<InterfaceDrawItem> Items { get; }

    public ITextMeasurer Measurer { get; }
}
