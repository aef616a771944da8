using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Spawners;

namespace Tovrin.Content.Match;

/// <summary>
/// Hides a board agent's model once it has spawned its match agent, so only the match agent shows on the court;
/// the board agent itself stays on its tile with its saved place.
/// </summary>
public sealed class BoardModelHider : Component
{
    public ZoSpawnableObject? spawner;

    public SceneObject? model;

    protected override void OnEnable() => spawner?.AddOnSpawn(Hide);

    protected override void OnDisable() => spawner?.RemoveOnSpawn(Hide);

    private void Hide() => model?.SetActive(false);
}
