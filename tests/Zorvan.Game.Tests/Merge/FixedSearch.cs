using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Input;

namespace Zorvan.Game.Tests.Merge;

/// <summary>A search rule whose answer the test sets: stands in for the tile under a dragged agent.</summary>
internal sealed class FixedSearch : ZoSearchBase
{
    public SceneObject? result;

    public override SceneObject? Search() => result;
}
