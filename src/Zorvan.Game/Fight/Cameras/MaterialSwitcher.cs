using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using MaterialColor = Zorvan.Game.Fight.Cameras.ColorToMaterialDataSo.MaterialColor;

namespace Zorvan.Game.Fight.Cameras;

/// <summary>Paints every slot of its renderers in the material of one team colour when enabled.</summary>
public class MaterialSwitcher : Component
{
    public PrimitiveRenderer[] renderers = Array.Empty<PrimitiveRenderer>();

    public MaterialColor selectedColor;

    public ColorToMaterialDataSo? data;

    /// <summary>Fills <see cref="renderers"/> with every renderer below this object (an authoring step).</summary>
    public void AssignRenderers() => renderers = GetComponentsInChildren<PrimitiveRenderer>(includeInactive: true).ToArray();

    protected override void OnEnable()
    {
        if (selectedColor == MaterialColor.None)
        {
            return;
        }
        Material? material = data?.FindMaterialWithColor(selectedColor);
        if (material is null)
        {
            // Painting with nothing would leave the renderers without a material; the authored look stays instead.
            Log.Warning($"'{Name}' has no material for the colour {selectedColor}; its authored materials are kept.");
            return;
        }
        foreach (PrimitiveRenderer renderer in renderers)
        {
            if (!renderer.Exists())
            {
                continue;
            }
            var slots = new Material[renderer.materials.Length];
            Array.Fill(slots, material);
            renderer.materials = slots;
        }
    }
}
