using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Effects;

namespace Zorvan.Game.Tests.Effects;

public sealed class ZoFillerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.05f);
    private readonly List<string> _calls = new();

    public void Dispose() => _harness.Dispose();

    private ZoImageFiller ImageFiller(float fillTime = 0.5f, bool fillOnStart = false)
    {
        var obj = new SceneObject("Bar");
        obj.AddComponent<ScreenImage>().fillMethod = FillMethod.Horizontal;
        ZoImageFiller filler = obj.AddComponent<ZoImageFiller>();
        filler.fillTime = fillTime;
        filler.fillOnStart = fillOnStart;
        filler.onFill += () => _calls.Add("fill");
        filler.onUnFill += () => _calls.Add("unfill");
        _harness.Step();
        return filler;
    }

    [Fact]
    public void A_fill_rises_from_0_to_1_in_its_time_and_calls_back_once_and_an_unfill_falls_back()
    {
        ZoImageFiller filler = ImageFiller();
        ScreenImage image = filler.img!;
        Assert.Equal(0f, image.FillAmount);

        filler.Fill();
        _harness.Step(5);
        Assert.Equal(0.5f, image.FillAmount, 3);
        Assert.Empty(_calls);
        _harness.Step(6);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new[] { "fill" }, _calls);
        _harness.Step(20);
        Assert.Equal(new[] { "fill" }, _calls);

        filler.UnFill();
        _harness.Step(11);
        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(new[] { "fill", "unfill" }, _calls);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_run_hidden_past_its_time_ends_on_its_target_value_when_shown_again(bool fill, float target)
    {
        ZoImageFiller filler = ImageFiller();
        if (fill)
        {
            filler.Fill();
        }
        else
        {
            filler.UnFill();
        }
        _harness.Step();
        filler.SceneObject.SetActive(false);
        _harness.Step(20);

        filler.SceneObject.SetActive(true);
        _harness.Step();

        Assert.Equal(new[] { fill ? "fill" : "unfill" }, _calls);
        Assert.Equal(target, filler.img!.FillAmount);
    }

    [Fact]
    public void A_running_fill_stands_still_while_time_is_stopped()
    {
        ZoImageFiller filler = ImageFiller();
        filler.Fill();
        _harness.Step(4);
        float before = filler.img!.FillAmount;

        GameTime.TimeScale = 0f;
        _harness.Step(100);
        Assert.Equal(before, filler.img.FillAmount);
        Assert.Empty(_calls);

        GameTime.TimeScale = 1f;
        _harness.Step(10);
        Assert.Equal(new[] { "fill" }, _calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void No_fill_time_fills_at_once_and_calls_back_once_even_with_time_stopped(float fillTime)
    {
        ZoImageFiller filler = ImageFiller(fillTime);
        GameTime.TimeScale = 0f;

        filler.Fill();
        _harness.Step(3);

        Assert.Equal(1f, filler.img!.FillAmount);
        Assert.Equal(new[] { "fill" }, _calls);
    }

    [Fact]
    public void A_fill_on_start_begins_on_the_first_frame_from_0_and_a_new_run_replaces_the_old()
    {
        var obj = new SceneObject("Panel");
        OpacityGroup group = obj.AddComponent<OpacityGroup>();
        ZoCanvasGroupFiller filler = obj.AddComponent<ZoCanvasGroupFiller>();
        filler.valueOnStart = 0.7f;
        filler.fillOnStart = true;
        filler.onFill += () => _calls.Add("fill");
        filler.onUnFill += () => _calls.Add("unfill");

        _harness.Step(2);
        Assert.InRange(group.alpha, 0.05f, 0.25f);

        filler.UnFill();
        _harness.Step(11);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new[] { "unfill" }, _calls);
    }
}
