using System.Numerics;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Selling;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Merge;

/// <summary>
/// The sell slot at the left of the board's middle row, shown while an agent is held, and the card that asks
/// before one of the two highest levels is sold.
/// </summary>
public static class SellScreen
{
    private static readonly Color _slot = Color.FromHex("#E8505BE6");

    public static ZoSellSlot Build(SceneObject canvas, ZoMergerPlayerBase playerBase)
    {
        // The margin beside the board's middle row is free in every sport: the quests button sits higher up.
        SceneObject area = Box("Sell Slot", canvas, new Vector2(0f, 0f), new Vector2(105f, 760f), new Vector2(190f, 300f), _slot, 36f);
        area.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label("Sell Caption", area, Middle, new Vector2(0f, 60f), new Vector2(180f, 70f), "SELL", 54f, Color.White, shadow: true);
        Label("Sell Coin", area, Middle, new Vector2(0f, -10f), new Vector2(180f, 60f), "P", 48f, Gold, shadow: true);
        ScreenText amount = Label("Sell Amount", area, Middle, new Vector2(0f, -80f), new Vector2(180f, 60f), string.Empty, 40f, Color.White, shadow: true);

        ZoSellSlot slot = canvas.AddComponent<ZoSellSlot>();
        slot.area = area.GetComponent<ScreenRect>();
        slot.amountText = amount;
        slot.board = playerBase;
        slot.saleClip = GameSounds.ConfettiPop;
        BuildConfirm(slot);
        return slot;
    }

    private static void BuildConfirm(ZoSellSlot slot)
    {
        (ZoUIPanel panel, SceneObject card) = ModalCard("Sell Canvas", 14, "Sell Confirm Panel", new Vector2(860f, 620f), _slot, 0.6f, 0.3f);
        Label("Title", card, Top, new Vector2(0f, -110f), new Vector2(780f, 100f), "SELL PLAYER?", 76f, Ink);
        ScreenText question = Label("Question", card, Top, new Vector2(0f, -250f), new Vector2(780f, 130f), string.Empty, 46f, Ink.WithAlpha(0.8f));
        Button<SellConfirmButton>("SELL", card, Bottom, new Vector2(-200f, 110f), new Vector2(340f, 140f), _slot, 60f);
        Button<SellCancelButton>("KEEP", card, Bottom, new Vector2(200f, 110f), new Vector2(340f, 140f), Play, 60f);
        panel.SceneObject.SetActive(false);
        slot.confirmPanel = panel;
        slot.confirmText = question;
    }
}
