/*
 * Builds two override sets once, in OnCreate: one read from the renderers as they are then, the
 * other filled from the properties that belong to the chosen selection type. After that, Select
 * and Deselect only choose which set ApplyProperties hands to the renderers. The selection set is
 * not rebuilt, so the type, colours and textures must be in place before OnCreate runs; assigning
 * them later does not change what Select shows.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Merge.Selection;

/// <summary>
/// Recolours (and optionally makes glow) a set of renderers while selected, through per-renderer overrides so the
/// shared materials are never copied. Deselecting gives the renderers back the overrides they had at creation.
/// </summary>
public class ZoSelectionMaterial : ZoSelectionBase
{
    public PrimitiveRenderer[] render = [];

    public MaterialSelectionType selectionType = MaterialSelectionType.Both;

    public TextureSelection textureSelectionProperties = new();

    public ColorSelection colorSelectionProperties = new();

    public TextureColorSelection textureColorSelectionProperties = new();

    /// <summary>
    /// Both sets stay null until OnCreate has run, and ApplyProperties relies on that to tell that
    /// there is nothing to apply yet.
    /// </summary>
    private MaterialOverrides? _defaultMaterialPropertyBlock;
    private MaterialOverrides? _selectionMaterialPropertyBlock;

    public override void Select() => ApplyProperties(_selectionMaterialPropertyBlock);

    public override void Deselect() => ApplyProperties(_defaultMaterialPropertyBlock);

    /// <summary>
    /// Hands the same set to each renderer in the array. A null set leaves the renderers as they
    /// are, so a Select or Deselect that comes before OnCreate has no effect.
    /// </summary>
    public virtual void ApplyProperties(MaterialOverrides? propertyBlock)
    {
        if (propertyBlock is null)
        {
            return;
        }
        foreach (PrimitiveRenderer renderer in render)
        {
            renderer.SetOverrides(propertyBlock);
        }
    }

    protected override void OnCreate()
    {
        _defaultMaterialPropertyBlock = new MaterialOverrides();
        _selectionMaterialPropertyBlock = new MaterialOverrides();
        // Both sets must exist before this point, since the two save methods use them without a
        // null check.
        SaveDefaultProperties();
        SaveSelectionProperties();
    }

    private void SaveDefaultProperties()
    {
        foreach (PrimitiveRenderer renderer in render)
        {
            renderer.GetOverrides(_defaultMaterialPropertyBlock!);
        }
    }

    private void SaveSelectionProperties()
    {
        MaterialOverrides set = _selectionMaterialPropertyBlock!;
        // Reads only the property object of the chosen type. With Color, a red base colour and
        // effectEmission false, the set gets a single entry, BaseColor; the texture objects are
        // ignored.
        switch (selectionType)
        {
            case MaterialSelectionType.Both:
                SetPicture(set, MaterialPropertyNames.BaseMap, textureColorSelectionProperties.baseTexture);
                set.SetColor(MaterialPropertyNames.BaseColor, textureColorSelectionProperties.baseColor);
                // Without effectEmission no emission entry is written at all, rather than one that
                // switches emission off.
                if (textureColorSelectionProperties.effectEmission)
                {
                    set.SetFloat(MaterialPropertyNames.EmissionEnabled, 1f);
                    SetPicture(set, MaterialPropertyNames.EmissionMap, textureColorSelectionProperties.emissionTexture);
                    set.SetColor(MaterialPropertyNames.EmissionColor, textureColorSelectionProperties.emissionColor);
                }
                break;
            case MaterialSelectionType.Color:
                set.SetColor(MaterialPropertyNames.BaseColor, colorSelectionProperties.baseColor);
                if (colorSelectionProperties.effectEmission)
                {
                    set.SetColor(MaterialPropertyNames.EmissionColor, colorSelectionProperties.emissionColor);
                    set.SetFloat(MaterialPropertyNames.EmissionEnabled, 1f);
                }
                break;
            // This type carries no colours, so neither BaseColor nor EmissionColor enters the set.
            case MaterialSelectionType.Texture:
                SetPicture(set, MaterialPropertyNames.BaseMap, textureSelectionProperties.baseTexture);
                if (textureSelectionProperties.effectEmission)
                {
                    set.SetFloat(MaterialPropertyNames.EmissionEnabled, 1f);
                    SetPicture(set, MaterialPropertyNames.EmissionMap, textureSelectionProperties.emissionTexture);
                }
                break;
            // A number outside the enum, such as 3, throws while the object is being created, not
            // at the first Select.
            default:
                throw new ArgumentOutOfRangeException(nameof(selectionType), selectionType, "Unknown material selection type.");
        }
    }

    /// <summary>
    /// A null picture adds no entry, so Both without a base texture still recolours but puts no
    /// BaseMap in the set.
    /// </summary>
    private static void SetPicture(MaterialOverrides set, string name, Picture? picture)
    {
        if (picture is not null)
        {
            set.SetPicture(name, picture);
        }
    }

    public enum MaterialSelectionType
    {
        Texture = 0,
        Color = 1,
        Both = 2,
    }

    public sealed class TextureSelection
    {
        public Picture? baseTexture;

        public bool effectEmission;

        public Picture? emissionTexture;
    }

    public sealed class ColorSelection
    {
        public bool transparent;

        public Color baseColor = Color.White;

        public bool effectEmission;

        public Color emissionColor = Color.Black;
    }

    public sealed class TextureColorSelection
    {
        public bool transparent;

        public Picture? baseTexture;

        public Color baseColor = Color.White;

        public bool effectEmission;

        public Picture? emissionTexture;

        public Color emissionColor = Color.Black;
    }
}
