using System.Globalization;

namespace Tovrin.Desktop.Balance;

/// <summary>The seeds a balance report plays, first to last inclusive, written "A..B" or a single "A".</summary>
public readonly record struct SeedRange(int First, int Last)
{
    public int Count => Last - First + 1;

    public IEnumerable<int> Seeds => Enumerable.Range(First, Count);

    public static bool TryParse(string text, out SeedRange range)
    {
        range = default;
        string[] parts = text.Split("..");
        if (parts.Length is < 1 or > 2
            || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int first))
        {
            return false;
        }
        int last = first;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out last))
        {
            return false;
        }
        if (last < first)
        {
            return false;
        }
        range = new SeedRange(first, last);
        return true;
    }

    public override string ToString() => First == Last
        ? First.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{First}..{Last}");
}
