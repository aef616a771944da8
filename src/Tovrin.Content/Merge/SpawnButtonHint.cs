using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Merge;

/// <summary>Says over the spawn button why it cannot be pressed: the board is full, or the price is above the wallet.</summary>
public sealed class SpawnButtonHint : Component
{
    public const string BoardFull = "Board full: merge first";
    public const string NotEnoughPoints = "Not enough points";

    public ZoMoSpawnButton? spawnButton;

    public ZoMergerPlayerBase? playerBase;

    public ScreenText? hint;

    /// <summary>The hint's backing, shown only while there is a reason to give.</summary>
    public SceneObject? panel;

    protected override void OnLateUpdate()
    {
        if (hint is null || spawnButton?.button is null)
        {
            return;
        }
        bool blocked = spawnButton.SceneObject.ActiveInHierarchy && !spawnButton.button.interactable;
        hint.text = !blocked ? string.Empty
            : playerBase?.State == ZoTilesBase.BaseState.Full ? BoardFull
            : NotEnoughPoints;
        if (panel is not null && panel.ActiveSelf != blocked)
        {
            panel.SetActive(blocked);
        }
    }
}
