namespace Zorvan.Game.Fight.Health;

public interface IZoGetHealth
{
    float GetHealth();
}

public interface IZoSetHealth
{
    void SetHealth(float health);
}

/// <summary>Health that can be read and set without knowing the holder's class.</summary>
public interface IZoHealth : IZoGetHealth, IZoSetHealth
{
}
