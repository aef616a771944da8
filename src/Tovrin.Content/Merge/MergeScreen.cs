using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Merge;

/// <summary>
/// The merge phase's controls on a level's screen: the spawn button with its price and the reason it cannot be
/// pressed, the rewarded spawn above it, the fight button, the level label and the sell slot. All start hidden;
/// the merge-mode level manager shows the buttons when play begins, and the slot shows while an agent is held.
/// </summary>
public static class MergeScreen
{
    private static readonly Color _ad = Color.FromHex("#9A6BE0");
    private static readonly Vector2 _bigButton = new(330f, 180f);

    public static void BuildButtons(SceneObject canvas, ZoMergerGameplayUIManager ui, ZoMergerPlayerBase playerBase)
    {
        // The level pill stands in the top-left corner beside the wallet, clear of the hoop, goal or ring and the
        // enemies in the middle.
        SceneObject info = Box("Merge Level Info", canvas, new Vector2(0f, 1f), new Vector2(150f, -100f), new Vector2(260f, 84f), Pill, 42f);
        ui.levelInfoPanel = info.AddComponent<ZoLevelInfoPanel>();
        ScreenText levelText = Label("Level", info, Middle, Vector2.Zero, new Vector2(250f, 76f), string.Empty, 46f, Color.White, shadow: true);
        levelText.SceneObject.AddComponent<ZoLevelInfo>().levelTxt = levelText;
        info.SetActive(false);

        ui.spawnButton = Button<ZoMoSpawnButton>("SPAWN", canvas, Bottom, new Vector2(-345f, 290f), _bigButton, Play, 60f, captionOffset: new Vector2(0f, 24f));
        ScreenText price = Label("Price", ui.spawnButton.SceneObject, Middle, new Vector2(0f, -46f), new Vector2(320f, 60f), string.Empty, 44f, Color.White, shadow: true);
        ZoMergerSpawnPoints spawnPoints = price.SceneObject.AddComponent<ZoMergerSpawnPoints>();
        spawnPoints.text = price;
        spawnPoints.prefix = "P ";

        SceneObject hintPill = Box("Spawn Hint", canvas, Bottom, new Vector2(-250f, 430f), new Vector2(520f, 64f), Pill, 32f);
        hintPill.GetComponent<ScreenImage>()!.blocksPointer = false;
        ScreenText hint = Label("Hint", hintPill, Middle, Vector2.Zero, new Vector2(510f, 60f), string.Empty, 36f, Gold);
        SpawnButtonHint spawnHint = canvas.AddComponent<SpawnButtonHint>();
        spawnHint.spawnButton = ui.spawnButton;
        spawnHint.playerBase = playerBase;
        spawnHint.hint = hint;
        spawnHint.panel = hintPill;
        hintPill.SetActive(false);
        RefusedPressShake refused = ui.spawnButton.SceneObject.AddComponent<RefusedPressShake>();
        refused.button = ui.spawnButton.button;
        refused.rect = ui.spawnButton.GetComponent<ScreenRect>();
        refused.hint = hintPill.Transform;

        ui.rewardedSpawnButton = Button<ZoMoSpawnButtonRV>("FREE", canvas, Bottom, new Vector2(0f, 290f), new Vector2(300f, 150f), _ad, 54f, captionOffset: new Vector2(-35f, 0f));
        SceneObject badge = Box("Ad Badge", ui.rewardedSpawnButton.SceneObject, Middle, new Vector2(95f, 0f), new Vector2(84f, 56f), Gold, 16f);
        Label("Ad", badge, Middle, Vector2.Zero, new Vector2(84f, 56f), "AD", 34f, Ink);

        ui.fightButton = Button<ZoFightButton>("FIGHT!", canvas, Bottom, new Vector2(345f, 290f), _bigButton, Orange, 66f);

        SellScreen.Build(canvas, playerBase);

        ui.spawnButton.SceneObject.SetActive(false);
        ui.rewardedSpawnButton.SceneObject.SetActive(false);
        ui.fightButton.SceneObject.SetActive(false);
    }
}
