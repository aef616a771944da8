using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;

namespace Tovrin.Content.Tutorial;

/// <summary>The coach's card: a title, what to do now and a dot per step; it pops in afresh with every step.</summary>
public sealed class TutorialCoach : Component
{
    public SceneObject? card;

    public ScreenText? title;

    public ScreenText? message;

    /// <summary>One dot per step, the current one lit.</summary>
    public ScreenImage[] dots = [];

    public Color dotOn = Color.White;

    public Color dotOff = Color.Clear;

    public float popDuration = 0.4f;

    private Tween _pop;

    public void Show(int step, string titleText, string messageText)
    {
        if (card is null)
        {
            return;
        }
        if (title is not null)
        {
            title.text = titleText;
        }
        if (message is not null)
        {
            message.text = messageText;
        }
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i].color = i == step ? dotOn : dotOff;
        }
        card.SetActive(true);
        _pop.Kill();
        card.Transform.LocalScale = new Vector3(0.6f);
        _pop = card.Transform.TweenScale(1f, popDuration).SetEase(Ease.OutBack).SetTarget(card);
    }

    public void Hide()
    {
        _pop.Kill();
        card?.SetActive(false);
    }
}
