/*
 * Builds the reward multiplier's widgets onto an existing panel and card, then connects them at
 * the end of Build. An Animator on the strip supplies the time, which MultiplierSwing turns into a
 * needle position and a segment. When the segment changes, the swing passes its multiplier to the
 * RewardedMultiplier on the panel, recolours the faces and rewrites the claim caption.
 */
using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Multiplier;
using static Tovrin.Content.Screens.ScreenKit;

namespace Tovrin.Content.Screens;

/// <summary>
/// The level-complete panel's reward multiplier: the swinging ×2 to ×5 strip, the claim button with its ad badge,
/// the "no thanks" next button that shows after its delay, and restart beside it.
/// </summary>
public static class MultiplierOffer
{
    private static readonly Color _strip = Color.FromHex("#2B2D42");
    /// <summary>
    /// One colour for each entry of MultiplierSwing.Segments, in the same order. Build and
    /// MultiplierSwing both index this array by segment, so a segment added there without a colour
    /// here would throw.
    /// </summary>
    private static readonly Color[] _segmentColors =
    {
        Color.FromHex("#34C759"), Color.FromHex("#3A86FF"), Color.FromHex("#9B5DE5"), Color.FromHex("#FF4D6D"),
        Color.FromHex("#9B5DE5"), Color.FromHex("#3A86FF"), Color.FromHex("#34C759"),
    };
    private static readonly Color _claim = Color.FromHex("#FF9F1C");
    private static readonly Color _noThanks = Color.FromHex("#8D99AE");

    /// <summary>Builds the offer on the panel's card; the offer itself sits on the panel so it runs while the panel shows.</summary>
    public static RewardedMultiplier Build(SceneObject panel, SceneObject card)
    {
        RewardedMultiplier offer = panel.AddComponent<RewardedMultiplier>();

        SceneObject strip = Box("Multiplier Strip", card, Middle, new Vector2(0f, -130f), new Vector2(860f, 110f), _strip, 55f);
        Animator clock = strip.AddComponent<Animator>();
        MultiplierSwing swing = strip.AddComponent<MultiplierSwing>();
        int count = MultiplierSwing.Segments.Length;
        // Taking the width from the swing keeps faces and needle on one scale: 840 / 7 = 120 units
        // a segment. The needle travels the same 840 units, so it stands over the segment that
        // SegmentAt returns.
        float segmentWidth = swing.stripWidth / count;
        var faces = new ScreenImage[count];
        for (int i = 0; i < count; i++)
        {
            // Centres the row on the strip: i = 0 gives (0 - 3) * 120 = -360, i = 3 gives 0 and i
            // = 6 gives 360. Dividing by 2f keeps the half step that an even count would need.
            var position = new Vector2((i - (count - 1) / 2f) * segmentWidth, 0f);
            SceneObject face = Box("Segment " + i, strip, Middle, position, new Vector2(segmentWidth - 10f, 86f), _segmentColors[i], 30f);
            faces[i] = face.GetComponent<ScreenImage>()!;
            string label = "\u00D7" + MultiplierSwing.Segments[i].ToString(CultureInfo.InvariantCulture);
            Label("Value", face, Middle, Vector2.Zero, new Vector2(segmentWidth, 86f), label, 46f, Color.White, shadow: true);
        }
        SceneObject needle = Box("Needle", strip, Middle, new Vector2(-swing.stripWidth / 2f, 0f), new Vector2(18f, 150f), Ink, 9f);
        Box("Needle Core", needle, Middle, Vector2.Zero, new Vector2(8f, 136f), Color.White, 4f);
        Disc("Needle Cap", needle, Top, new Vector2(0f, 10f), 40f, Ink);

        // The caption starts at 2 because at clock time 0 the needle is at the left edge, over the
        // first segment. It is shifted 30 units left to make room for the badge.
        MultiplierClaimButton claim = Button<MultiplierClaimButton>("CLAIM \u00D72", card, Bottom, new Vector2(0f, 295f), new Vector2(640f, 160f), _claim, 68f, new Vector2(-30f, 0f));
        AdBadge(claim.SceneObject, new Vector2(250f, 0f));

        ZoNextButton next = Button<ZoNextButton>("NO THANKS", card, Bottom, new Vector2(200f, 110f), new Vector2(400f, 110f), _noThanks, 46f);
        Button<ZoRestartButton>("RESTART", card, Bottom, new Vector2(-240f, 110f), new Vector2(320f, 110f), Blue, 46f);

        offer.animator = clock;
        offer.nextButton = next;
        // The swing reads the very Animator the offer holds, so stopping that clock stops the
        // needle too. Until this is set, Show returns at once.
        swing.animator = clock;
        swing.offer = offer;
        swing.needle = needle.GetComponent<ScreenRect>();
        swing.segmentFaces = faces;
        swing.segmentColors = _segmentColors;
        swing.litColor = Gold;
        swing.claimCaption = claim.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<ScreenText>();
        return offer;
    }

    /// <summary>The "watch an ad" mark: a small dark badge reading AD.</summary>
    private static void AdBadge(SceneObject button, Vector2 position)
    {
        SceneObject badge = Box("Ad Badge", button, Middle, position, new Vector2(96f, 64f), Ink, 18f);
        badge.GetComponent<ScreenImage>()!.blocksPointer = false;
        Label("Ad Mark", badge, Middle, Vector2.Zero, new Vector2(96f, 64f), "AD", 36f, Color.White);
    }
}
