using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Systems.Quest;

/// <summary>
/// The panel of the active quests, rebuilt at every opening: one row per active quest, unclaimed before claimed,
/// then complete before incomplete, ties in the order the quests were activated.
/// </summary>
public class ZoQuestPanel : ZoUIPanel
{
    public Transform? content;

    public Template? questUITemplate;

    public override void EnablePanel()
    {
        base.EnablePanel();
        if (content is null || questUITemplate is null)
        {
            Log.Error($"Quest panel '{Name}' has no row template or no place for rows.");
            return;
        }
        Log.Info($"Quest panel had {content.ChildCount} rows.");
        // Now rather than at the end of the frame, so the new rows are the only children.
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(content.GetChild(i).SceneObject);
        }

        var rows = new List<ZoQuestUI>();
        foreach (ZoQuestSo quest in ZoQuestManager.Instance.activeQuests)
        {
            SceneObject rowObject = SceneObject.Instantiate(questUITemplate, content);
            ZoQuestUI? row = rowObject.GetComponent<ZoQuestUI>();
            if (row is null)
            {
                Log.Error($"The quest row template '{questUITemplate.Name}' has no quest row.");
                SceneObject.DestroyImmediate(rowObject);
                continue;
            }
            row.SetQuest(quest);
            row.UpdateUI();
            rows.Add(row);
        }

        // A stable order: the sort keys first, then the place in the active list.
        ZoQuestUI[] ordered = rows
            .Select(static (row, index) => (row, index))
            .OrderBy(static entry => entry.row.IsClaimed ? 1 : 0)
            .ThenBy(static entry => entry.row.IsCompleted ? 0 : 1)
            .ThenBy(static entry => entry.index)
            .Select(static entry => entry.row)
            .ToArray();
        for (int i = 0; i < ordered.Length; i++)
        {
            ordered[i].Transform.SetSiblingIndex(i);
        }
    }
}
