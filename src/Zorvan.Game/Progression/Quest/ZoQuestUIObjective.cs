using System.Globalization;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Rendering;

namespace Zorvan.Systems.Quest;

/// <summary>One objective line of a quest row: its text, a progress fill and a done or not-done icon.</summary>
public sealed class ZoQuestUIObjective
{
    public ScreenImage? icon;

    public Picture? completedSprite;

    public Picture? inCompletedSprite;

    public ScreenImage? progress;

    public ScreenText? text;

    /// <summary>The objective's count, "4 / 5"; may be absent.</summary>
    public ScreenText? count;

    public void SetText(string textToSet)
    {
        if (text is not null)
        {
            text.text = textToSet;
        }
    }

    /// <summary>Shows "<paramref name="done"/> / <paramref name="target"/>", or nothing for an objective without a target.</summary>
    public void SetCount(int done, int target)
    {
        if (count is not null)
        {
            count.text = target > 0 ? string.Create(CultureInfo.InvariantCulture, $"{done} / {target}") : string.Empty;
        }
    }

    public void UpdateProgress(float fillAmount)
    {
        if (progress is not null)
        {
            progress.FillAmount = fillAmount;
        }
    }

    /// <summary>Shows the done or not-done icon; a completed objective's line is also filled all the way.</summary>
    public void UpdateIcon(bool objectiveComplete)
    {
        if (icon is not null)
        {
            icon.picture = objectiveComplete ? completedSprite : inCompletedSprite;
        }
        if (objectiveComplete)
        {
            UpdateProgress(1f);
        }
    }
}
