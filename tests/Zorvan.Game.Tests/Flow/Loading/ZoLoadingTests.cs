using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Flow.Loading;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Tests.Flow.Loading;

public sealed class ZoLoadingTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private int _completions;

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_bar_follows_progress_completes_once_at_099_and_then_ignores_updates()
    {
        (ZoLoading loading, ScreenSlider slider) = Bar<ZoLoading>();
        Assert.Equal(ZoLoading.LoadingState.Progress, loading.State);

        ZoLoadingEvent.UpdateProgress(0.5f);
        Assert.Equal(0.5f, slider.Value);
        ZoLoadingEvent.UpdateProgress(0.995f);
        Assert.Equal(1f, slider.Value);
        ZoLoadingEvent.UpdateProgress(0.2f);
        ZoLoadingEvent.UpdateProgress(0.999f);

        Assert.Equal(1f, slider.Value);
        Assert.Equal(ZoLoading.LoadingState.Complete, loading.State);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_full_first_update_completes_the_bar_at_once()
    {
        (ZoLoading loading, ScreenSlider slider) = Bar<ZoLoading>();

        loading.UpdateProgress(1f);

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_re_enabled_bar_starts_again_and_a_disabled_one_ignores_the_event()
    {
        (ZoLoading loading, ScreenSlider slider) = Bar<ZoLoading>();
        loading.UpdateProgress(1f);

        loading.SceneObject.SetActive(false);
        ZoLoadingEvent.UpdateProgress(0.4f);
        Assert.Equal(1f, slider.Value);
        loading.SceneObject.SetActive(true);

        Assert.Equal(0f, slider.Value);
        ZoLoadingEvent.UpdateProgress(0.99f);
        Assert.Equal(2, _completions);
    }

    [Fact]
    public void The_loading_screen_uncovers_itself_and_when_full_shows_the_big_picture_then_fades_out()
    {
        var cover = new SceneObject("Cover");
        ScreenImage coverImage = cover.AddComponent<ScreenImage>();
        ZoFadePanel fade = cover.AddComponent<ZoFadePanel>();
        var picture = new Picture("Big", 1, 1, new byte[4]);
        (ZoMergerLoading loading, _) = Bar<ZoMergerLoading>(l => l.fadePanel = fade);
        loading.buildingImage = new SceneObject("Building").AddComponent<ScreenImage>();
        loading.sliderHandle = new SceneObject("Handle").AddComponent<ScreenImage>();
        loading.bigBuilding = picture;
        Assert.Equal(1f, coverImage.color.A);
        _harness.RunFor(0.6f);
        Assert.False(cover.ActiveSelf);

        ZoLoadingEvent.UpdateProgress(0.99f);
        Assert.Same(picture, loading.buildingImage.picture);
        Assert.False(loading.sliderHandle.Enabled);
        Assert.Equal(1, _completions);
        _harness.RunFor(0.45f);
        Assert.False(cover.ActiveSelf);
        _harness.RunFor(0.1f);

        Assert.True(cover.ActiveSelf);
    }

    private (T Loading, ScreenSlider Slider) Bar<T>(Action<T>? configure = null) where T : ZoLoading, new()
    {
        var obj = new SceneObject("Loading");
        obj.SetActive(false);
        ScreenSlider slider = obj.AddComponent<ScreenSlider>();
        T loading = obj.AddComponent<T>();
        loading.slider = slider;
        loading.onProgressComplete += () => _completions++;
        configure?.Invoke(loading);
        obj.SetActive(true);
        return (loading, slider);
    }
}
