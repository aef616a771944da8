using Tovrin.Desktop.Backend;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class FrameStatsTests
{
    [Fact]
    public void Bytes_of_the_warm_up_frames_are_left_out_and_those_of_scene_load_frames_are_counted_apart()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 60; i++)
        {
            stats.FrameShown(1000, sceneLoad: false);
        }
        stats.FrameShown(0, sceneLoad: false);
        stats.FrameShown(96, sceneLoad: false);
        stats.FrameShown(5000, sceneLoad: true);
        stats.FrameShown(40, sceneLoad: true);
        stats.FrameShown(24, sceneLoad: false);

        string report = stats.Report();

        Assert.Contains("drawing and input allocated 120 B in 2 of 3 frames after the first 60 (largest 96 B)", report);
        Assert.Contains("and 5040 B in their 2 scene-load frames", report);
    }
}
