using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Comforts;

/// <summary>Steps the match speed through 1×, 2× and 3×; shown only while the match runs.</summary>
public class FightSpeedButton : ZoUIButton
{
}
