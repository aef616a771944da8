namespace Zorvan.Game.Services.Ads;

/// <summary>Whether the banner is meant to be on screen.</summary>
public enum VisibilityStatus
{
    Visible = 0,
    Hidden = 1,
}
