using System.Globalization;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Flow;

/// <summary>The level label: the prefix followed by the level number shown to the player.</summary>
public class ZoLevelInfo : Component
{
    public ScreenText? levelTxt;

    public string prefix = "Level-";

    protected override void OnFirstFrame()
    {
        levelTxt ??= GetComponent<ScreenText>();
        if (levelTxt is not null)
        {
            levelTxt.text = prefix + ZoGameManager.LevelNumber.ToString(CultureInfo.InvariantCulture);
        }
    }
}
