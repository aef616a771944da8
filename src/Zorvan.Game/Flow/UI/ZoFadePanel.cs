using Zorvan.Engine.Interface;
using Zorvan.Engine.Tweens;

namespace Zorvan.Game.Flow.UI;

/// <summary>
/// The full-screen cover of scene changes. Each fade starts from a fixed opacity (0 to cover, 1 to uncover) and
/// animates only the alpha of <see cref="image"/>; a completed fade-out hides the panel.
/// </summary>
public class ZoFadePanel : ZoUIPanel
{
    public ScreenImage? image;

    public float fadeInTime = 0.5f;

    public float fadeOutTime = 0.5f;

    private Tween _fade;

    public void FadeIn(bool fadeInImmediately)
    {
        ScreenImage? cover = StartFade(0f);
        if (cover is null)
        {
            return;
        }
        if (fadeInImmediately)
        {
            SetAlpha(cover, 1f);
            return;
        }
        _fade = Tween.ToAlpha(() => cover.color, c => cover.color = c, 1f, fadeInTime).SetTarget(SceneObject);
    }

    public void FadeOut(bool fadeOutImmediately)
    {
        ScreenImage? cover = StartFade(1f);
        if (cover is null)
        {
            return;
        }
        if (fadeOutImmediately)
        {
            SetAlpha(cover, 0f);
            return;
        }
        _fade = Tween.ToAlpha(() => cover.color, c => cover.color = c, 0f, fadeOutTime)
            .SetTarget(SceneObject)
            .OnComplete(DisablePanel);
    }

    private ScreenImage? StartFade(float startAlpha)
    {
        // A fade that interrupts another takes over: the old one must not finish later and hide the new cover.
        _fade.Kill();
        EnablePanel();
        image ??= GetComponent<ScreenImage>();
        if (image is not null)
        {
            SetAlpha(image, startAlpha);
        }
        return image;
    }

    private static void SetAlpha(ScreenImage cover, float alpha) => cover.color = cover.color.WithAlpha(alpha);
}
