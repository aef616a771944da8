namespace Zorvan.Engine.Interface;

/// <summary>What a draw item asks the host to draw.</summary>
public enum DrawItemKind
{
    /// <summary>A filled rectangle with rounded corners, optionally a picture, optionally partly filled.</summary>
    Rectangle = 0,

    /// <summary>One laid-out line of text whose top left is the item's rectangle origin.</summary>
    Text = 1,
}
