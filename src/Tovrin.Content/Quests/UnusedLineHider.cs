using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Tovrin.Content.Quests;

/// <summary>
/// Hides the objective lines of a quest row that its quest leaves without text, so a one-objective quest shows one
/// line, and shows the row's overall bar only when two or more lines are in use.
/// </summary>
public sealed class UnusedLineHider : Component
{
    public ScreenText[] texts = [];

    /// <summary>The visible parts of each line, by the index of its text.</summary>
    public SceneObject[][] parts = [];

    /// <summary>The row's overall bar.</summary>
    public SceneObject? overall;

    protected override void OnLateUpdate()
    {
        int usedLines = 0;
        for (int i = 0; i < texts.Length && i < parts.Length; i++)
        {
            bool used = !string.IsNullOrEmpty(texts[i].text);
            usedLines += used ? 1 : 0;
            foreach (SceneObject part in parts[i])
            {
                part.SetActive(used);
            }
        }
        overall?.SetActive(usedLines > 1);
    }
}
