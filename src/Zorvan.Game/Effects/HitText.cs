using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;

namespace Zorvan.Game.Effects;

/// <summary>One floating text: it jumps up and sideways, grows, fades in its second half and then destroys itself.</summary>
public class HitText : Component
{
    public ScreenText? text;

    /// <summary>Seconds of game time the text floats for.</summary>
    public float duration = 0.5f;

    public virtual void PlayEffect()
    {
        float factor = SharedRandom.Range(1f, 1.2f);
        float sideways = SharedRandom.Range(-100f, 100f);
        Vector3 start = Transform.LocalPosition;
        Vector3 end = new(start.X + sideways, start.Y + 80f, start.Z);

        Sequence sequence = Tween.Sequence();
        sequence.Insert(0f, Transform.TweenLocalJump(end, 20f, 1, duration));
        sequence.Insert(0f, Transform.TweenScale(Transform.LocalScale * factor, duration));
        if (text is not null)
        {
            ScreenText label = text;
            Tween fade = Tween.ToAlpha(() => label.color, c => label.color = c, 0f, duration / 2.5f).SetTarget(SceneObject);
            sequence.Insert(duration * 0.5f, fade);
        }
        sequence.OnComplete(() => SceneObject.Destroy(SceneObject));
    }

    public virtual void SetText(string txtToSet)
    {
        if (text is not null)
        {
            text.text = txtToSet;
        }
    }
}
