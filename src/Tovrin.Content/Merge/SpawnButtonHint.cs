using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Merge;

/// <summary>Says under the spawn button why it cannot be pressed: the board is full, or the price is above the wallet.</summary>
public sealed class SpawnButtonHint : Component
{
    public ZoMoSpawnButton? spawnButton;

    public ZoMergerPlayerBase? playerBase;

    public ScreenText? hint;

    protected override void OnLateUpdate()
    {
        if (hint is null || spawnButton?.button is null)
        {
            return;
        }
        bool blocked = spawnButton.SceneObject.ActiveInHierarchy && !spawnButton.button.Interactable;
        hint.Text = !blocked ? string.Empty
            : playerBase?.State == ZoTilesBase.BaseState.Full ? "Board full: merge to make room"
            : "Not enough points";
    }
}
