using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>The level number floating over an agent, on a front and a back label.</summary>
public class AgentLevelHandler : Component
{
    public TextLabel? frontText;

    public TextLabel? backText;

    public Transform? attachPoint;

    public bool attachWhenEnabled;

    /// <summary>Moves the labels under <see cref="attachPoint"/>, keeping their world position.</summary>
    public void SetParent()
    {
        if (attachPoint is not null)
        {
            Transform.SetParent(attachPoint, true);
        }
    }

    public void SetLevel(int level)
    {
        string text = ZoUtilities.ConvertNumberToShorthand(level, 2);
        if (frontText is not null)
        {
            frontText.text = text;
        }
        if (backText is not null)
        {
            backText.text = text;
        }
    }

    protected override void OnEnable()
    {
        if (attachWhenEnabled)
        {
            SetParent();
        }
    }
}
