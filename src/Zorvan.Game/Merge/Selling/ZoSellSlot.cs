using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Selling;

/// <summary>
/// The "SELL" slot beside the board. It shows while an agent is held, with what the agent would pay; an agent
/// dropped on it goes back to its tile and is then sold: its tile cleared and the refund paid in the same frame,
/// so the store commits the board and the wallet together. The two highest levels ask first. The board's last
/// agent is never offered, and in the tutorial level the slot never shows.
/// </summary>
public class ZoSellSlot : Component, IZoEventListener<ZoUIButtonEvent>
{
    private const float HoverScale = 1.12f;

    private static ZoSellSlot? _current;

    static ZoSellSlot() => StaticState.Register(static () => _current = null);

    /// <summary>The slot's screen element, shown only while an agent is held.</summary>
    public ScreenRect? area;

    public ScreenText? amountText;

    public ZoTilesBase? board;

    /// <summary>Asks before a sale of one of the two highest levels; its text names the sale.</summary>
    public ZoUIPanel? confirmPanel;

    public ScreenText? confirmText;

    public AudioClip? saleClip;

    private ZoMergeableObject? _held;
    private ZoMergeableObject? _pending;

    /// <summary>The slot of the running level, or null.</summary>
    public static ZoSellSlot? Current => _current;

    public bool IsShown => area is not null && area.SceneObject.ActiveSelf;

    public bool IsAsking => confirmPanel is not null && confirmPanel.SceneObject.ActiveSelf;

    /// <summary>
    /// Called by a released agent before it settles: true when it was dropped on the shown slot, in which case the
    /// agent goes back to its tile and the slot takes over the sale.
    /// </summary>
    public bool TakeRelease(ZoMergeableObject agent)
    {
        bool over = IsShown && ReferenceEquals(agent, _held) && area!.GetScreenRect().Contains(Controls.PointerPosition);
        Hide();
        return over;
    }

    /// <summary>Sells <paramref name="agent"/> at once, or asks first when it is of one of the two highest levels.</summary>
    public void Offer(ZoMergeableObject agent)
    {
        if (!CanSell(agent))
        {
            return;
        }
        if (AsksFirst(agent))
        {
            _pending = agent;
            if (confirmText is not null)
            {
                confirmText.text = string.Format(CultureInfo.InvariantCulture, "Sell your level {0} player for {1}?", LevelOf(agent), RefundText(agent));
            }
            confirmPanel!.EnablePanel();
            return;
        }
        Sell(agent);
    }

    /// <summary>Whether a sale of <paramref name="agent"/> waits for the player's answer: one of the two highest levels.</summary>
    public bool AsksFirst(ZoMergeableObject agent) => confirmPanel is not null && IsTopLevel(agent);

    /// <summary>What <paramref name="agent"/> pays when sold now.</summary>
    public int RefundFor(ZoMergeableObject agent) =>
        AgentSale.Refund(LevelOf(agent), LevelOfId(board?.spawnBaseObjectId ?? 1), ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart);

    /// <summary>True while <paramref name="agent"/> stands on the board beside at least one other agent, outside the tutorial.</summary>
    public bool CanSell(ZoMergeableObject agent) =>
        board is not null && agent.Exists() && !IsTutorial && board.GetFilledTilesCount() > 1
        && board.tiles.Any(t => ReferenceEquals(t.MergeableObject, agent));

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case SellConfirmButton:
                ZoMergeableObject? pending = _pending;
                CloseConfirm();
                if (pending is not null && CanSell(pending))
                {
                    Sell(pending);
                }
                break;
            case SellCancelButton:
                CloseConfirm();
                break;
        }
    }

    protected override void OnEnable()
    {
        _current = this;
        ZoClickToHold.AddOnSelection(Show);
        this.ZoEventStartListening();
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(_current, this))
        {
            _current = null;
        }
        ZoClickToHold.RemoveOnSelection(Show);
        this.ZoEventStopListening();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Hide();
    }

    /// <summary>
    /// An agent that went away while held takes the slot with it. While the pointer is over the slot, the slot
    /// grows a little and the tile the agent last passed over stops lighting up: a drop here sells.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!IsShown)
        {
            return;
        }
        if (!_held.Exists())
        {
            Hide();
            return;
        }
        bool over = area!.GetScreenRect().Contains(Controls.PointerPosition);
        area.Transform.LocalScale = over ? new Vector3(HoverScale) : Vector3.One;
        if (over)
        {
            _held!.CurrentSearchableTile?.Deselect();
        }
    }

    private static bool IsTutorial => ZoLevelManager.Instance is { TutorialLevel: true };

    private void Show(SceneObject picked)
    {
        ZoMergeableObject? agent = picked.GetComponent<ZoMergeableObject>();
        // The board cursor sells by its own command, so a key lift neither shows the slot nor lets the resting
        // mouse pointer over it sell the agent at the drop.
        if (agent is null || area is null || !CanSell(agent) || SceneObject.FindFirst<ZoClickToHold>() is { HeldByKeys: true })
        {
            return;
        }
        _held = agent;
        if (amountText is not null)
        {
            amountText.text = RefundText(agent);
        }
        area.SceneObject.SetActive(true);
    }

    private void Hide()
    {
        _held = null;
        if (area is not null)
        {
            area.Transform.LocalScale = Vector3.One;
            area.SceneObject.SetActive(false);
        }
    }

    private void CloseConfirm()
    {
        _pending = null;
        confirmPanel?.DisablePanel();
    }

    private void Sell(ZoMergeableObject agent)
    {
        int refund = RefundFor(agent);
        foreach (ZoTile tile in board!.tiles)
        {
            if (ReferenceEquals(tile.MergeableObject, agent))
            {
                tile.MergeableObject = null;
            }
        }
        board.CheckHouseFull();
        SceneObject.Destroy(agent.SceneObject);
        ZoGameManager.AddPoints(refund);
        ZoGameManager.PlayAudioClip(saleClip);
    }

    private string RefundText(ZoMergeableObject agent) => "+" + ZoUtilities.ConvertNumberToShorthand(RefundFor(agent), 1);

    private int LevelOf(ZoMergeableObject agent) => LevelOfId(agent.GetId().id);

    private int LevelOfId(int id) => board?.data?.GetIdToAgentData(id)?.LevelNumber ?? 1;

    /// <summary>One of the two highest levels of the board's table.</summary>
    private bool IsTopLevel(ZoMergeableObject agent)
    {
        if (board?.data is not ZoMergerDataSo data || data.mergerData.Length == 0)
        {
            return false;
        }
        int top = data.mergerData.Max(row => row.id);
        return agent.GetId().id >= top - 1;
    }
}
