namespace Zorvan.Engine.Input;

/// <summary>Where a run's gamepad comes from: the host's pad, or <see cref="FakeGamepad"/> in tests. Fed once before each frame.</summary>
public interface IGamepadSource
{
    /// <summary>Reports the pad's connection, button edges and stick since the last frame into <paramref name="input"/>.</summary>
    void Feed(InputState input);
}
