using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.UI;

/// <summary>The merge-mode screen: the fight, spawn and rewarded-spawn buttons and the level label.</summary>
public class ZoMergerGameplayUIManager : ZoGameplayUIManager
{
    public ZoFightButton? fightButton;

    public ZoMoSpawnButton? spawnButton;

    public ZoMoSpawnButtonRV? rewardedSpawnButton;

    public ZoLevelInfoPanel? levelInfoPanel;

    /// <summary>Whether the spawn button is on screen (or there is none to go by).</summary>
    public bool SpawnButtonShown => spawnButton is null || spawnButton.SceneObject.ActiveSelf;

    public void EnableGameplayCanvas()
    {
        EnableFightButton(true);
        EnableSpawnButton(true);
        levelInfoPanel?.Activate(true);
    }

    public void DisableGameplayCanvas()
    {
        EnableFightButton(true);
        EnableSpawnButton(true);
        levelInfoPanel?.Activate(false);
    }

    public void EnableLevelInfoPanel(bool state) => levelInfoPanel?.Activate(state);

    public virtual void EnableFightButton(bool state) => fightButton?.EnableButton(state);

    public virtual void EnableSpawnButton(bool state) => spawnButton?.EnableButton(state);

    public virtual void EnableRewardedSpawnButton(bool state) => rewardedSpawnButton?.EnableButton(state);

    public virtual void ActivateFightButton(bool state) => fightButton?.ActivateButton(state);

    /// <summary>Pressable exactly when asked and the wallet holds at least the spawn price.</summary>
    public virtual void ActivateSpawnButton(bool state) =>
        spawnButton?.ActivateButton(state && ZoGameManager.Points >= ZoMergerLevelManager.RequiredPointsToSpawn);
}
