/*
 * Checks how PrimitiveMeshes picks a detail level from a shape's radius in pixels. Level 0 is the
 * finest and DetailLevels - 1 the coarsest, and the curved shapes are tested against the error
 * that SagPixels reports, while flat ones must ignore size.
 */
using Tovrin.Desktop.Rendering;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Tests.Rendering;

public sealed class PrimitiveMeshesTests
{
    // Radii from a far-off ball's few pixels to a court disc filling the screen.
    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    public void The_chosen_level_is_the_coarsest_that_keeps_the_silhouette_within_half_a_pixel(PrimitiveShape shape)
    {
        foreach (float radius in new[] { 0.5f, 3f, 6f, 10f, 14f, 20f, 30f, 45f, 60f, 100f, 200f })
        {
            int level = PrimitiveMeshes.LevelFor(shape, radius);
            // Level 0 is exempt because nothing finer exists to fall back on, whatever its sag.
            if (level > 0)
            {
                Assert.True(PrimitiveMeshes.SagPixels(shape, level, radius) <= 0.5f, $"{shape} at {radius} px, level {level}");
            }
            // The coarsest level has no next one to compare with.
            if (level < PrimitiveMeshes.DetailLevels - 1)
            {
                Assert.True(PrimitiveMeshes.SagPixels(shape, level + 1, radius) > 0.5f, $"{shape} at {radius} px could use level {level + 1}");
            }
        }
        // Pins both ends, so a choice stuck on one level fails.
        Assert.Equal(PrimitiveMeshes.DetailLevels - 1, PrimitiveMeshes.LevelFor(shape, 2f));
        Assert.Equal(0, PrimitiveMeshes.LevelFor(shape, 500f));
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Plane)]
    public void Flat_sided_shapes_take_their_one_form_at_any_size(PrimitiveShape shape)
    {
        Assert.Equal(PrimitiveMeshes.DetailLevels - 1, PrimitiveMeshes.LevelFor(shape, 1000f));
    }
}
