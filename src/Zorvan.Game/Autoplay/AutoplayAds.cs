namespace Zorvan.Game.Autoplay;

/// <summary>When the autoplay player watches a rewarded ad that the game offers.</summary>
public enum AutoplayAds
{
    /// <summary>Never: it plays on points alone.</summary>
    Never,

    /// <summary>Only for a rewarded spawn when the wallet cannot pay for a spawn.</summary>
    WhenBroke,

    /// <summary>Whenever a rewarded spawn is offered and the board has room.</summary>
    Always,
}
