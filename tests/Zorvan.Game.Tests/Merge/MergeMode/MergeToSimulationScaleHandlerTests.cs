using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Tests.Merge.MergeMode;

public sealed class MergeToSimulationScaleHandlerTests
{
    [Fact]
    public void The_board_starts_at_its_merge_size_and_tweens_to_the_match_size_and_back_as_the_cameras_switch()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        var board = new SceneObject("Board");
        board.SetActive(false);
        MergeToSimulationScaleHandler handler = board.AddComponent<MergeToSimulationScaleHandler>();
        handler.mergeScale = new Vector3(2f);
        handler.simulationScale = new Vector3(1f);
        handler.duration = 0.5f;
        board.SetActive(true);
        Assert.Equal(new Vector3(2f), board.Transform.LocalScale);

        CamerasHandlerEvent.EnableSimulationCamera(0f);
        harness.RunFor(0.25f);
        float halfway = board.Transform.LocalScale.X;
        harness.RunFor(0.5f);

        Assert.InRange(halfway, 1.01f, 1.99f);
        Assert.Equal(1f, board.Transform.LocalScale.X, 3);
        CamerasHandlerEvent.EnableMergingCamera();
        harness.RunFor(0.75f);
        Assert.Equal(2f, board.Transform.LocalScale.X, 3);
        CamerasHandlerEvent.EnableFootballCamera();
        harness.RunFor(0.75f);
        Assert.Equal(2f, board.Transform.LocalScale.X, 3);
    }
}
