namespace Zorvan.Game.Fight.Health;

/// <summary>A fighter that can be hurt.</summary>
public interface IZoReceiveDamage
{
    void ReceiveDamage(float damageAmount);
}

/// <summary>The damage a fighter deals.</summary>
public interface IGetDamage
{
    float GetDamage();
}

public interface ISetDamage
{
    void SetDamage(float damage);
}
