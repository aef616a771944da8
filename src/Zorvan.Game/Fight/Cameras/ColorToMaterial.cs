using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Fight.Cameras;

/// <summary>One entry of <see cref="ColorToMaterialDataSo"/>: a team colour and the material that paints it.</summary>
public sealed class ColorToMaterial
{
    public ColorToMaterialDataSo.MaterialColor color;

    public Material? material;
}
