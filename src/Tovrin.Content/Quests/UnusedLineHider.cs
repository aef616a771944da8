using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Tovrin.Content.Quests;

/// <summary>Hides the objective lines of a quest row that its quest leaves without text, so a one-objective quest shows one line.</summary>
public sealed class UnusedLineHider : Component
{
    public ScreenText[] texts = [];

    /// <summary>The visible parts of each line, by the index of its text.</summary>
    public SceneObject[][] parts = [];

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < texts.Length && i < parts.Length; i++)
        {
            bool used = !string.IsNullOrEmpty(texts[i].text);
            foreach (SceneObject part in parts[i])
            {
                part.SetActive(used);
            }
        }
    }
}
