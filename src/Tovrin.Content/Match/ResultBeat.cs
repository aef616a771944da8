using System.Collections;
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow;

namespace Tovrin.Content.Match;

/// <summary>
/// The beat between a decided match and its panel: "VICTORY!" or "DEFEAT" pops up over the court while the match
/// camera holds on the moment that decided it, and leaves before the level manager shows the panel, whose delay
/// stays as it is.
/// </summary>
public sealed class ResultBeat : Component
{
    public const string VictoryText = "VICTORY!";

    public const string DefeatText = "DEFEAT";

    public ScreenText? text;

    public MatchCameraDirector? director;

    public Color victoryColor = Color.White;

    public Color defeatColor = Color.White;

    /// <summary>Game seconds the words stay up: inside the level manager's two seconds before the panel.</summary>
    public float duration = 1.6f;

    /// <summary>The words of the last beat, empty before any.</summary>
    public string Shown { get; private set; } = string.Empty;

    protected override void OnEnable()
    {
        ZoLevelManager.onLevelComplete += OnComplete;
        ZoLevelManager.onLevelFailed += OnFailed;
    }

    protected override void OnDisable()
    {
        ZoLevelManager.onLevelComplete -= OnComplete;
        ZoLevelManager.onLevelFailed -= OnFailed;
    }

    private void OnComplete() => Play(VictoryText, victoryColor);

    private void OnFailed() => Play(DefeatText, defeatColor);

    private void Play(string words, Color color)
    {
        // Only a played match has a moment to hold on; a level ended from the home screen goes straight to its panel.
        if (text is null || director is null || !director.IsDirecting)
        {
            return;
        }
        director.Hold();
        Shown = words;
        text.text = words;
        text.color = color;
        text.SceneObject.SetActive(true);
        text.Transform.LocalScale = Vector3.Zero;
        text.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitSeconds(duration);
        text?.SceneObject.SetActive(false);
    }
}
