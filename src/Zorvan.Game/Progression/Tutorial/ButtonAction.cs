namespace Zorvan.Game.Progression.Tutorial;

/// <summary>Which way a <see cref="ZoTutorialButton"/> moves the tutorial.</summary>
public enum ButtonAction
{
    Next = 0,
    Previous = 1,
}
