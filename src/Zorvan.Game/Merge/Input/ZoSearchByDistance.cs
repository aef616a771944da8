using System.Numerics;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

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

    private Collider[] _colliders = [];

    public override SceneObject? Search() => searchType == SearchType.Closest ? FindClosest() : FindFarthest();

    public SceneObject? FindClosest() => Pick(closest: true);

    public SceneObject? FindFarthest() => Pick(closest: false);

    /// <summary>
    /// The nearest or farthest collected object in one pass over a reused buffer: a dragged agent searches every
    /// frame, so nothing is allocated or sorted per search. Equal distances keep the first found.
    /// </summary>
    private SceneObject? Pick(bool closest)
    {
        int limit = Math.Max(0, maxProcessingObjects);
        if (_colliders.Length != limit)
        {
            _colliders = new Collider[limit];
        }
        int count = PhysicsWorld.OverlapSphere(Transform.Position, searchableRadius, _colliders, layerToSearch);
        if (count == 0)
        {
            return null;
        }
        SceneObject? picked = null;
        if (tagFilter && string.IsNullOrEmpty(tagToFilter))
        {
            Log.Error(string.Format("Tag Field Is Empty In {0} Component", Name));
        }
        else
        {
            Vector3 origin = Transform.Position;
            float pickedDistance = 0f;
            for (int i = 0; i < count; i++)
            {
                SceneObject candidate = _colliders[i].SceneObject;
                if (tagFilter && !candidate.CompareTag(tagToFilter))
                {
                    continue;
                }
                float distance = Vector3.Distance(origin, candidate.Transform.Position);
                if (picked is null || (closest ? distance < pickedDistance : distance > pickedDistance))
                {
                    picked = candidate;
                    pickedDistance = distance;
                }
            }
        }
        // The buffer outlives the search; it should not keep destroyed colliders reachable.
        Array.Clear(_colliders, 0, count);
        return picked;
    }

    public enum SearchType
    {
        Closest = 0,
        Farthest = 1,
    }
}
