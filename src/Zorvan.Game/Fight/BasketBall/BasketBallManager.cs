using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Runtime;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>The basketball scene's holder of the players' and enemies' physics layers.</summary>
public class BasketBallManager : Component
{
    private static BasketBallManager? _instance;

    static BasketBallManager() => StaticState.Register(static () => _instance = null);

    public LayerMask playerLayerMask;

    public LayerMask enemyLayerMask;

    public static BasketBallManager? Instance => _instance;

    protected override void OnFirstFrame() => _instance = this;
}
