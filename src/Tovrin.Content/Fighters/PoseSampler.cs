using System.Numerics;

namespace Tovrin.Content.Fighters;

/// <summary>
/// Computes a player's pose for a move, the seconds since the move began and the run speed. Actions loop so that a
/// held state stays readable; falls and the defeat slump settle and hold.
/// </summary>
public static class PoseSampler
{
    /// <summary>Run speed at which the stride reaches its full length.</summary>
    public const float FullStrideSpeed = 3.5f;

    public static PoseFrame Sample(PoseMove move, float time, float speed) => move switch
    {
        PoseMove.Run => Run(time, speed),
        PoseMove.Tackle => Tackle(time),
        PoseMove.Hop => Hop(time),
        PoseMove.Throw => Throw(time),
        PoseMove.Kick => Kick(time),
        PoseMove.Punch => Punch(time),
        PoseMove.Victory => Victory(time),
        PoseMove.Defeat => Defeat(time),
        PoseMove.Hit => Fall(time, backwards: true),
        PoseMove.Death => Fall(time, backwards: false),
        _ => Idle(time),
    };

    private static float Wave(float time, float period) => MathF.Sin(time * MathF.Tau / period);

    // Phase from 0 to 1 within one loop of the given period.
    private static float Loop(float time, float period) => time % period / period;

    private static float Bump(float phase) => MathF.Sin(MathF.Min(phase, 1f) * MathF.PI);

    private static float EaseOut(float x) => 1f - (1f - x) * (1f - x);

    private static PoseFrame Idle(float time)
    {
        float breath = Wave(time, 2.4f);
        return new PoseFrame
        {
            bodyOffset = new Vector3(0f, 0.015f * breath, 0f),
            lean = 2f * breath,
            headPitch = -3f * breath,
            armLeftRaise = -(8f + 3f * breath),
            armRightRaise = 8f + 3f * breath,
            armLeftSwing = -4f,
            armRightSwing = -4f,
        };
    }

    private static PoseFrame Run(float time, float speed)
    {
        float stride = Math.Clamp(speed / FullStrideSpeed, 0.2f, 1f);
        // Faster runners take quicker steps as well as longer ones.
        float stepsPerSecond = 1.1f + 0.5f * Math.Clamp(speed, 0f, 6f);
        float swing = MathF.Sin(time * MathF.Tau * stepsPerSecond);
        float limb = 50f * stride * swing;
        return new PoseFrame
        {
            bodyOffset = new Vector3(0f, 0.09f * stride * MathF.Abs(swing), 0f),
            lean = 14f * stride,
            twist = 8f * stride * swing,
            headPitch = -8f * stride,
            legLeftSwing = -limb,
            legRightSwing = limb,
            armLeftSwing = limb * 0.9f,
            armRightSwing = -limb * 0.9f,
            armLeftRaise = -10f,
            armRightRaise = 10f,
        };
    }

    private static PoseFrame Tackle(float time)
    {
        float p = Loop(time, 1.1f);
        float lunge = p < 0.35f ? EaseOut(p / 0.35f) : p < 0.7f ? 1f : 1f - (p - 0.7f) / 0.3f;
        return new PoseFrame
        {
            bodyOffset = new Vector3(0f, -0.12f * lunge, 0.55f * lunge),
            lean = 55f * lunge,
            headPitch = -35f * lunge,
            armLeftSwing = -85f * lunge,
            armRightSwing = -85f * lunge,
            armLeftRaise = -20f * lunge,
            armRightRaise = 20f * lunge,
            legLeftSwing = -35f * lunge,
            legRightSwing = 45f * lunge,
        };
    }

    private static PoseFrame Hop(float time)
    {
        float p = Loop(time, 0.9f);
        float air = p < 0.7f ? Bump(p / 0.7f) : 0f;
        float crouch = p >= 0.7f ? Bump((p - 0.7f) / 0.3f) : 0f;
        return new PoseFrame
        {
            bodyOffset = new Vector3(0f, 0.75f * air - 0.1f * crouch, 0f),
            lean = 10f * crouch,
            legLeftSwing = -30f * air,
            legRightSwing = -30f * air,
            armLeftRaise = -(20f + 130f * air),
            armRightRaise = 20f + 130f * air,
        };
    }

    private static PoseFrame Throw(float time)
    {
        float p = Loop(time, 1.2f);
        // Wind up behind the head, then snap forward over the top and follow through.
        float arm = p < 0.45f ? -150f - 50f * (p / 0.45f) : p < 0.65f ? -200f + 150f * ((p - 0.45f) / 0.2f) : -50f - 100f * ((p - 0.65f) / 0.35f);
        float body = p < 0.45f ? -12f * (p / 0.45f) : p < 0.65f ? -12f + 32f * ((p - 0.45f) / 0.2f) : 20f * (1f - (p - 0.65f) / 0.35f);
        return new PoseFrame
        {
            lean = body,
            twist = -body,
            armRightSwing = arm,
            armRightRaise = 8f,
            armLeftSwing = -40f,
            armLeftRaise = -25f,
            legLeftSwing = -15f,
            legRightSwing = 12f,
            headPitch = -10f,
        };
    }

    private static PoseFrame Kick(float time)
    {
        float p = Loop(time, 1.1f);
        float leg = p < 0.35f ? 45f * (p / 0.35f) : p < 0.55f ? 45f - 140f * ((p - 0.35f) / 0.2f) : -95f * (1f - (p - 0.55f) / 0.45f);
        return new PoseFrame
        {
            lean = -0.12f * leg,
            legRightSwing = leg,
            legLeftSwing = 6f,
            armLeftRaise = -55f,
            armRightRaise = 55f,
            armLeftSwing = 0.3f * leg,
            headPitch = 12f,
        };
    }

    private static PoseFrame Punch(float time)
    {
        // Alternate jabs from a raised guard.
        float p = Loop(time, 0.9f);
        bool left = p < 0.5f;
        float jab = Bump((left ? p : p - 0.5f) / 0.35f);
        float guard = -70f;
        return new PoseFrame
        {
            bodyOffset = new Vector3(0f, -0.05f, 0.2f * jab),
            lean = 10f + 6f * jab,
            twist = (left ? 20f : -20f) * jab,
            armLeftSwing = left ? guard - 25f * jab : guard,
            armRightSwing = left ? guard : guard - 25f * jab,
            armLeftRaise = left ? -6f : -20f,
            armRightRaise = left ? 20f : 6f,
            legLeftSwing = -18f,
            legRightSwing = 14f,
        };
    }

    private static PoseFrame Victory(float time)
    {
        float p = Loop(time, 0.75f);
        float air = Bump(p);
        float wave = Wave(time, 0.5f);
        return new PoseFrame
        {
            bodyOffset = new Vector3(0f, 0.55f * air, 0f),
            lean = -8f * air,
            headPitch = -15f,
            armLeftRaise = -(150f + 15f * wave),
            armRightRaise = 150f - 15f * wave,
            legLeftSwing = -20f * air,
            legRightSwing = 10f * air,
        };
    }

    private static PoseFrame Defeat(float time)
    {
        float settle = EaseOut(Math.Clamp(time / 0.8f, 0f, 1f));
        float sway = Wave(time, 3f);
        return new PoseFrame
        {
            bodyOffset = new Vector3(0f, -0.1f * settle, 0f),
            lean = 30f * settle + 2f * sway,
            headPitch = 40f * settle,
            armLeftSwing = -18f * settle,
            armRightSwing = -18f * settle,
            armLeftRaise = -2f,
            armRightRaise = 2f,
            legLeftSwing = -8f * settle,
            legRightSwing = -8f * settle,
        };
    }

    private static PoseFrame Fall(float time, bool backwards)
    {
        float drop = EaseOut(Math.Clamp(time / 0.55f, 0f, 1f));
        float flail = (1f - drop) * Wave(time, 0.25f);
        return new PoseFrame
        {
            fallPitch = backwards ? -85f * drop : 0f,
            fallRoll = backwards ? 0f : 88f * drop,
            headPitch = backwards ? -20f * drop : 10f * drop,
            armLeftRaise = -(30f + 70f * drop + 25f * flail),
            armRightRaise = 30f + 70f * drop + 25f * flail,
            legLeftSwing = -15f * drop,
            legRightSwing = 10f * drop,
        };
    }
}
