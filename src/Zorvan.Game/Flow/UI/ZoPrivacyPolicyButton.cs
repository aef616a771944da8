namespace Zorvan.Game.Flow.UI;

/// <summary>Opens the privacy-policy page.</summary>
public class ZoPrivacyPolicyButton : ZoUIButton
{
}
