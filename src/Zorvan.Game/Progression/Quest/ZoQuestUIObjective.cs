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

    public void SetText(string textToSet)
    {
        if (text is not null)
        {
            text.text = textToSet;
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
