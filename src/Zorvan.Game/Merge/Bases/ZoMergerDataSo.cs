using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Bases;

/// <summary>The agent levels of one sport: level id to the template instantiated for it and its agent data.</summary>
public sealed class ZoMergerDataSo
{
    public MergerData[] mergerData = [];

    private Dictionary<int, Template>? _mergerDataDictionary;

    /// <summary>Builds the id-to-template map once; a duplicate id is an authoring error and keeps the first row.</summary>
    public void InitData()
    {
        if (_mergerDataDictionary is { Count: > 0 })
        {
            return;
        }
        _mergerDataDictionary = new Dictionary<int, Template>();
        foreach (MergerData row in mergerData)
        {
            if (!_mergerDataDictionary.TryAdd(row.id, row.template))
            {
                Log.Error($"Agent level id {row.id} is listed twice in the level table.");
            }
        }
    }

    /// <summary>The template of level <paramref name="id"/>, or null when the table lacks it.</summary>
    public Template? GetTemplate(int id)
    {
        InitData();
        return _mergerDataDictionary!.GetValueOrDefault(id);
    }

    /// <summary>Whether a next level (<paramref name="id"/> + 1) exists.</summary>
    public bool CanMerge(int id)
    {
        InitData();
        return _mergerDataDictionary!.ContainsKey(id + 1);
    }

    /// <summary>
    /// <paramref name="id"/> moved into the table's range of level ids: the board is shared by the sports, whose
    /// tables start and end at different ids, so an agent restored in another sport becomes its nearest level
    /// there instead of being lost. A table without rows returns the id as it is.
    /// </summary>
    public int ClampLevelId(int id)
    {
        if (mergerData.Length == 0)
        {
            return id;
        }
        int lowest = int.MaxValue;
        int highest = int.MinValue;
        foreach (MergerData row in mergerData)
        {
            lowest = Math.Min(lowest, row.id);
            highest = Math.Max(highest, row.id);
        }
        return Math.Clamp(id, lowest, highest);
    }

    public AgentDataSo? GetIdToAgentData(int id)
    {
        foreach (MergerData row in mergerData)
        {
            if (row.id == id)
            {
                return row.agentData;
            }
        }
        return null;
    }

    public sealed class MergerData
    {
        public int id;

        public required Template template;

        public AgentDataSo? agentData;
    }
}
