using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Core;

namespace Zorvan.Game.Merge.Input;

/// <summary>
/// Finds the closest (or farthest) collider object within <see cref="searchableRadius"/> of this object,
/// considering at most <see cref="maxProcessingObjects"/> colliders of the overlap query.
/// </summary>
public class ZoSearchByDistance : ZoSearchBase
{
    public SearchType searchType = SearchType.Closest;

    public LayerMask layerToSearch = LayerMask.Everything;

    public bool tagFilter;

    public string tagToFilter = string.Empty;

    public float searchableRadius = 5f;

    public int maxProcessingObjects = 10;

    public override SceneObject? Search() => searchType == SearchType.Closest ? FindClosest() : FindFarthest();

    public SceneObject? FindClosest()
    {
        SceneObject[] sorted = Collect();
        return sorted.Length > 0 ? sorted[0] : null;
    }

    public SceneObject? FindFarthest()
    {
        SceneObject[] sorted = Collect();
        return sorted.Length > 0 ? sorted[^1] : null;
    }

    private SceneObject[] Collect()
    {
        var colliders = new Collider[Math.Max(0, maxProcessingObjects)];
        int count = PhysicsWorld.OverlapSphere(Transform.Position, searchableRadius, colliders, layerToSearch);
        if (count == 0)
        {
            return [];
        }
        var objects = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            objects[i] = colliders[i].SceneObject;
        }
        if (tagFilter)
        {
            if (string.IsNullOrEmpty(tagToFilter))
            {
                Log.Error(string.Format("Tag Field Is Empty In {0} Component", Name));
                return [];
            }
            objects = ZoUtilities.TagFilter(objects, tagToFilter);
        }
        return ZoUtilities.SortByDistance(objects, Transform);
    }

    public enum SearchType
    {
        Closest = 0,
        Farthest = 1,
    }
}
