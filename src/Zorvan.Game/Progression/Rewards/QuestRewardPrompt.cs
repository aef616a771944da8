using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Flow.Points;

namespace Zorvan.Game.Progression.Rewards;

/// <summary>The points won by a claimed quest, rising in small hops and fading out over a second.</summary>
public class QuestRewardPrompt : Component
{
    private const float Rise = 150f;
    private const float Duration = 1f;

    public ZoCostText? costText;

    private Vector3 _dPos;
    private Color _dColor;
    private Sequence? _motion;

    public void ShowRewardPrompt(int rewardAmount)
    {
        // A second claim while the first prompt still rises starts again from the resting place.
        if (_motion is { IsActive: true } running)
        {
            running.Kill();
            Reset();
        }
        SceneObject.SetActive(true);
        costText?.SetText(rewardAmount, true);
        _dPos = Transform.LocalPosition;
        _dColor = costText?.Text?.color ?? Color.White;

        Sequence motion = Tween.Sequence();
        motion.Append(Transform.TweenLocalJump(_dPos + new Vector3(0f, Rise, 0f), 1f, 4, Duration));
        if (costText?.Text is { } text)
        {
            motion.Join(Tween.ToAlpha(() => text.color, value => text.color = value, 0f, Duration));
        }
        motion.OnComplete(Reset);
        _motion = motion;
    }

    private void Reset()
    {
        _motion = null;
        SceneObject.SetActive(false);
        Transform.LocalPosition = _dPos;
        if (costText?.Text is { } text)
        {
            text.color = _dColor;
        }
    }
}
