using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;

namespace Zorvan.Game.Flow.UI;

/// <summary>
/// Pops an object in from zero to its first-seen scale and shrinks it away again. The default scale is captured
/// once, so an object scaled out and shown again pops back to the scale it had when first initialised.
/// </summary>
public class ZoDoScale : Component
{
    public enum RunType
    {
        None = 0,
        AtFirstFrame = 1,
        AtEnable = 2,
    }

    public Ease easeIn = Ease.InElastic;

    public Ease easeOut = Ease.OutElastic;

    public float scaleInDuration = 0.5f;

    public float scaleOutDuration = 0.5f;

    public RunType runType = RunType.AtEnable;

    /// <summary>Runs on real time, for a card that can open while the game's time stands still (over the pause menu).</summary>
    public bool unscaledTime;

    public Action? postScaleIn;

    private Vector3 _defaultScale;

    private bool _initialized;

    public void ScaleIn(Action? onComplete)
    {
        postScaleIn?.Invoke();
        Init();
        Transform.LocalScale = Vector3.Zero;
        Run(_defaultScale, ReduceMotion.PopTime(scaleInDuration), easeIn, onComplete);
    }

    public void ScaleOut(Action? onComplete)
    {
        Init();
        Run(Vector3.Zero, ReduceMotion.PopTime(scaleOutDuration), easeOut, onComplete);
    }

    protected override void OnFirstFrame()
    {
        Init();
        if (runType == RunType.AtFirstFrame)
        {
            ScaleIn(null);
        }
    }

    protected override void OnEnable()
    {
        if (runType == RunType.AtEnable)
        {
            ScaleIn(null);
        }
    }

    private void Run(Vector3 end, float duration, Ease ease, Action? onComplete)
    {
        Tween tween = Transform.TweenScale(end, duration).SetEase(ease).SetTarget(SceneObject).SetUnscaled(unscaledTime);
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }
    }

    private void Init()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _defaultScale = Transform.LocalScale;
    }
}
