using Zorvan.Game.Merge.Saving;
using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Merge.MergeMode;

/// <summary>
/// The player's saving base in merge mode: the spawn button is re-checked when the base becomes or stops being
/// full, the fight button when it becomes or stops being empty.
/// </summary>
public class ZoMergerPlayerBase : ZoSavableDataBase
{
    public ZoMergerPlayerBase() => id = new BaseId(1, BaseType.Player);

    public void OnHouseFull() => ZoMergerButtonsHandlerEvent.CheckSpawnButton();

    public void OnNoMoreHouseFull() => ZoMergerButtonsHandlerEvent.CheckSpawnButton();

    public void OnEmptyHouse() => ZoMergerButtonsHandlerEvent.CheckFightButton();

    public void OnNoMoreEmptyHouse() => ZoMergerButtonsHandlerEvent.CheckFightButton();

    protected override void OnEnable()
    {
        base.OnEnable();
        AddOnHouseFull(OnHouseFull);
        AddOnNoMoreHouseFull(OnNoMoreHouseFull);
        AddOnEmptyHouse(OnEmptyHouse);
        AddOnNoMoreEmptyHouse(OnNoMoreEmptyHouse);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveOnHouseFull(OnHouseFull);
        RemoveOnNoMoreHouseFull(OnNoMoreHouseFull);
        RemoveOnEmptyHouse(OnEmptyHouse);
        RemoveOnNoMoreEmptyHouse(OnNoMoreEmptyHouse);
    }
}
