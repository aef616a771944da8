using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Input;

/// <summary>
/// Runs its search rule and passes the one result through every filter in order; the first refusal gives no
/// result (there is no fall-back to the next-closest object).
/// </summary>
public class ZoSearchableObject : Component, IZoSearch
{
    public ZoSearchBase? searchRule;

    public ZoSearchFilter[] filters = [];

    public SceneObject? Search()
    {
        SceneObject? found = searchRule?.Search();
        if (found is null)
        {
            return null;
        }
        foreach (ZoSearchFilter filter in filters)
        {
            if (!filter.ApplyFilter(found))
            {
                return null;
            }
        }
        return found;
    }
}
