using System.Globalization;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Flow;

/// <summary>
/// The level label: the prefix followed by the level number shown to the player, written whenever the label is
/// enabled, so a label shown in the middle of a frame (the play screen's, at PLAY) is drawn with its number at once.
/// </summary>
public class ZoLevelInfo : Component
{
    public ScreenText? levelTxt;

    public string prefix = "Level-";

    protected override void OnEnable()
    {
        levelTxt ??= GetComponent<ScreenText>();
        if (levelTxt is not null)
        {
            levelTxt.text = prefix + ZoGameManager.LevelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }
}
