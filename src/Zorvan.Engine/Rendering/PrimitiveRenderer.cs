using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// Draws one built-in mesh at its object's transform with lit shading. The first material slot is drawn; the
/// slot count is kept so that switching every slot to one material behaves as on a multi-part mesh.
/// Per-renderer <see cref="MaterialOverrides"/> win over the material's values.
/// </summary>
public sealed class PrimitiveRenderer : Component
{
    private readonly MaterialOverrides _overrides = new();

    /// <summary>Which built-in mesh is drawn.</summary>
    public PrimitiveShape shape = PrimitiveShape.Cube;

    /// <summary>Material slots; the renderer draws with the first.</summary>
    public Material[] materials = { new() };

    /// <summary>Draws a soft round shadow on the shadow plane under the object.</summary>
    public bool castsBlobShadow;

    /// <summary>Shows an outline around the mesh.</summary>
    public bool outlined;

    /// <summary>Colour of the outline while <see cref="outlined"/>.</summary>
    public Color outlineColor = Color.White;

    /// <summary>Outline thickness in world units.</summary>
    public float outlineWidth = 0.05f;

    /// <summary>The first material slot.</summary>
    public Material Material
    {
        get => materials.Length > 0 ? materials[0] : throw new InvalidOperationException("The renderer has no material slots.");
        set
        {
            if (materials.Length == 0)
            {
                materials = new Material[1];
            }
            materials[0] = value;
        }
    }

    /// <summary>True when any material value is overridden on this renderer.</summary>
    public bool HasOverrides => !_overrides.IsEmpty;

    /// <summary>Takes a copy of <paramref name="overrides"/> as this renderer's overrides.</summary>
    public void SetOverrides(MaterialOverrides overrides) => _overrides.CopyFrom(overrides);

    /// <summary>Copies this renderer's overrides into <paramref name="into"/>.</summary>
    public void GetOverrides(MaterialOverrides into) => into.CopyFrom(_overrides);

    /// <summary>Drops this renderer's overrides, so the material's own values show again.</summary>
    public void ClearOverrides() => _overrides.Clear();

    /// <summary>The surface colour drawn: the override, else the material's.</summary>
    public Color BaseColor =>
        _overrides.TryGetColor(MaterialPropertyNames.BaseColor, out Color c) ? c : Material.baseColor;

    /// <summary>The surface picture drawn: the override, else the material's; null for none.</summary>
    public Picture? BaseMap =>
        _overrides.TryGetPicture(MaterialPropertyNames.BaseMap, out Picture p) ? p : Material.baseMap;

    /// <summary>Whether emission is drawn: the override (not 0 is on), else the material's switch.</summary>
    public bool EmissionEnabled =>
        _overrides.TryGetFloat(MaterialPropertyNames.EmissionEnabled, out float on) ? on != 0f : Material.emissionEnabled;

    /// <summary>The emission to add, black while emission is off.</summary>
    public Color EmissionColor
    {
        get
        {
            if (!EmissionEnabled)
            {
                return Color.Black;
            }
            return _overrides.TryGetColor(MaterialPropertyNames.EmissionColor, out Color c) ? c : Material.emissionColor;
        }
    }

    /// <summary>The emission picture drawn: the override, else the material's; null for none.</summary>
    public Picture? EmissionMap =>
        _overrides.TryGetPicture(MaterialPropertyNames.EmissionMap, out Picture p) ? p : Material.emissionMap;
}
