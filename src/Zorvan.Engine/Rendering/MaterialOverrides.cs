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

    /// <summary>True when no value is overridden, so the material's own values show.</summary>
    public bool IsEmpty => _colors.Count == 0 && _floats.Count == 0 && _pictures.Count == 0;

    /// <summary>Overrides the colour property <paramref name="name"/>.</summary>
    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>Overrides the number property <paramref name="name"/> (a switch is 0 for off, anything else for on).</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>Overrides the picture property <paramref name="name"/>.</summary>
    public void SetPicture(string name, Picture value) => _pictures[name] = value;

    /// <summary>The overridden colour, or false when <paramref name="name"/> is not overridden.</summary>
    public bool TryGetColor(string name, out Color value) => _colors.TryGetValue(name, out value);

    /// <summary>The overridden number, or false when <paramref name="name"/> is not overridden.</summary>
    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    /// <summary>The overridden picture, or false when <paramref name="name"/> is not overridden.</summary>
    public bool TryGetPicture(string name, out Picture value) => _pictures.TryGetValue(name, out value!);

    /// <summary>The overridden colour; <see cref="Color.Clear"/> when not overridden.</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out Color value) ? value : Color.Clear;

    /// <summary>The overridden number; 0 when not overridden.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out float value) ? value : 0f;

    /// <summary>The overridden picture; null when not overridden.</summary>
    public Picture? GetPicture(string name) => _pictures.TryGetValue(name, out Picture? value) ? value : null;

    /// <summary>Drops every override.</summary>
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
