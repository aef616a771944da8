using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Tutorial;

/// <summary>
/// The coach's pointing hand. It taps on a button, or shows a drag from one board agent to an equal one, following
/// the agents through the camera. The hand's rectangle is placed at its fingertip, in a rectangle that fills the
/// canvas from its bottom-left corner.
/// </summary>
public sealed class TutorialPointer : Component
{
    public ScreenCanvas? canvas;

    public ScreenRect? hand;

    /// <summary>A soft disc under the fingertip that swells and fades with each tap.</summary>
    public ScreenImage? ripple;

    public float tapHeight = 34f;

    public float tapsPerSecond = 1.4f;

    /// <summary>Seconds of one shown drag, with its press at the start and its rest at the end.</summary>
    public float dragDuration = 1.8f;

    /// <summary>How far above an agent's feet the fingertip presses it, in world units.</summary>
    public float agentHeight = 0.8f;

    private ScreenRect? _button;
    private ZoTilesBase? _board;
    private float _clock;

    public void PointAt(ScreenRect? button)
    {
        _button = button;
        _board = null;
        _clock = 0f;
    }

    public void ShowMerge(ZoTilesBase board)
    {
        _board = board;
        _button = null;
        _clock = 0f;
    }

    public void Hide()
    {
        _button = null;
        _board = null;
        hand?.SceneObject.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (hand is null || canvas is null)
        {
            return;
        }
        _clock += GameTime.UnscaledDeltaTime;
        (Vector2 Tip, float Press)? placed = _button is not null ? OnButton(_button) : _board is not null ? OnBoard(_board) : null;
        bool show = placed.HasValue;
        if (hand.SceneObject.ActiveSelf != show)
        {
            hand.SceneObject.SetActive(show);
        }
        if (placed is not { } at)
        {
            return;
        }
        hand.AnchoredPosition = at.Tip;
        if (ripple is not null)
        {
            ripple.Transform.LocalScale = new Vector3(0.4f + 0.9f * at.Press);
            ripple.color = ripple.color.WithAlpha(0.55f * (1f - at.Press));
        }
    }

    /// <summary>Taps on the top edge of a shown button: the hand lifts, comes down and presses.</summary>
    private (Vector2, float)? OnButton(ScreenRect button)
    {
        if (!button.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        PixelRect rect = button.GetScreenRect();
        Vector2 tip = ToCanvas(new Vector2(rect.Center.X, rect.Y + rect.Height * 0.2f));
        float phase = _clock * tapsPerSecond % 1f;
        float lift = MathF.Abs(MathF.Cos(phase * MathF.PI));
        return (tip + new Vector2(0f, tapHeight * lift), phase);
    }

    /// <summary>Drags from the last agent that has an equal one before it onto that one; hidden while the player holds the pointer.</summary>
    private (Vector2, float)? OnBoard(ZoTilesBase board)
    {
        Camera? camera = Camera.Main;
        if (camera is null || Controls.PointerHeld || FindPair(board) is not { } pair)
        {
            return null;
        }
        float phase = _clock / dragDuration % 1f;
        float travel = Math.Clamp((phase - 0.2f) / 0.55f, 0f, 1f);
        travel = travel * travel * (3f - 2f * travel);
        Vector2 start = AgentOnCanvas(camera, pair.From);
        Vector2 end = AgentOnCanvas(camera, pair.To);
        float press = phase < 0.2f ? phase / 0.2f : 1f;
        return (Vector2.Lerp(start, end, travel), press);
    }

    /// <summary>Whether two agents of one level that can merge stand on <paramref name="board"/>: a pair at the top level has no next level.</summary>
    public static bool HasPair(ZoTilesBase board) => FindPair(board) is not null;

    private static (ZoTile From, ZoTile To)? FindPair(ZoTilesBase board)
    {
        for (int i = board.tiles.Length - 1; i > 0; i--)
        {
            int? level = board.tiles[i].MergeableObject?.GetId().id;
            // A pair at the top level has no next level to merge into.
            if (level is not null && board.data?.CanMerge(level.Value) == false)
            {
                continue;
            }
            for (int j = 0; j < i && level is not null; j++)
            {
                if (board.tiles[j].MergeableObject?.GetId().id == level)
                {
                    return (board.tiles[i], board.tiles[j]);
                }
            }
        }
        return null;
    }

    private Vector2 AgentOnCanvas(Camera camera, ZoTile tile)
    {
        Vector3 feet = tile.MergeableObject!.Transform.Position;
        Vector3 screen = camera.WorldToScreenPoint(feet + new Vector3(0f, agentHeight, 0f));
        return ToCanvas(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Screen pixels (top-left origin, y down) to canvas units from the bottom-left corner.</summary>
    private Vector2 ToCanvas(Vector2 pixels)
    {
        float scale = canvas!.ScaleFactor;
        return new Vector2(pixels.X / scale, (EngineRun.Current.ScreenSize.Y - pixels.Y) / scale);
    }
}
