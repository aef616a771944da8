using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// Per-renderer values that take the place of the material's own, keyed by property name
/// (see <see cref="MaterialPropertyNames"/>), so that one object can be recoloured without copying its material.
/// </summary>
public sealed class MaterialOverrides
{
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Picture> _pictures = new();

    public bool IsEmpty => _colors.Count == 0 && _floats.Count == 0 && _pictures.Count == 0;

    public void SetColor(string name, Color value) => _colors[name] = value;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void SetPicture(string name, Picture value) => _pictures[name] = value;

    public bool TryGetColor(string name, out Color value) => _colors.TryGetValue(name, out value);

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    public bool TryGetPicture(string name, out Picture value) => _pictures.TryGetValue(name, out value!);

    public Color GetColor(string name) => _colors.TryGetValue(name, out Color value) ? value : Color.Clear;

    public float GetFloat(string name) => _floats.TryGetValue(name, out float value) ? value : 0f;

    public Picture? GetPicture(string name) => _pictures.TryGetValue(name, out Picture? value) ? value : null;

    public void Clear()
    {
        _colors.Clear();
        _floats.Clear();
        _pictures.Clear();
    }

    /// <summary>Replaces this set's values with a copy of <paramref name="other"/>'s.</summary>
    public void CopyFrom(MaterialOverrides other)
    {
        if (ReferenceEquals(other, this))
        {
            return;
        }
        Clear();
        foreach (KeyValuePair<string, Color> pair in other._colors)
        {
            _colors[pair.Key] = pair.Value;
        }
        foreach (KeyValuePair<string, float> pair in other._floats)
        {
            _floats[pair.Key] = pair.Value;
        }
        foreach (KeyValuePair<string, Picture> pair in other._pictures)
        {
            _pictures[pair.Key] = pair.Value;
        }
    }
}
