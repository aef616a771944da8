using Tovrin.Content.Data;
using Tovrin.Content.Merge;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;

namespace Tovrin.Content.Cards;

/// <summary>
/// Paints the agent-card portraits while the splash shows, one agent level a frame, the sport of the level about to
/// load first: a level scene then finds its portraits painted, and its build frame does not stall on painting them.
/// What the splash leaves unpainted is painted when a level first needs it, as before.
/// </summary>
public sealed class PortraitWarmUp : Component
{
    private readonly List<(Sports Sport, int Id)> _pending = new();
    private int _next;

    protected override void OnFirstFrame()
    {
        int level = ZoGameManager.CurrentLevel;
        Sports first = level >= 1 && level <= LevelTable.Count ? LevelTable.Get(level).sport : Sports.BasketBall;
        Add(first);
        foreach (Sports sport in Enum.GetValues<Sports>())
        {
            if (sport != first)
            {
                Add(sport);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (_next < _pending.Count)
        {
            (Sports sport, int id) = _pending[_next++];
            CardPortraits.For(sport, id);
        }
    }

    private void Add(Sports sport)
    {
        (int first, int last) = MergeAgents.LevelIds(sport);
        for (int id = first; id <= last; id++)
        {
            _pending.Add((sport, id));
        }
    }
}
