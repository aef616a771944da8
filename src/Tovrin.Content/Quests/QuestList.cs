using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Tovrin.Content.Quests;

/// <summary>
/// Stacks the rows under <see cref="content"/> from the top of its viewport in their sibling order, and scrolls them
/// with a drag when they do not all fit. Rows that leave the viewport fade out and stop taking presses, and a thin
/// bar at the side shows where the view is. Each opening starts at the top.
/// </summary>
public sealed class QuestList : Component
{
    public Transform? content;

    public float rowHeight = 300f;

    public float spacing = 24f;

    public ScreenRect? scrollBar;

    private float _scroll;
    private bool _dragging;
    private float _lastPointerY;

    private ScreenRect? _viewport;
    private ScreenCanvas? _canvas;

    /// <summary>How far the rows are scrolled up, in canvas units.</summary>
    public float Scroll => _scroll;

    /// <summary>The most the rows can be scrolled for the current number of rows.</summary>
    public float MaxScroll
    {
        get
        {
            float height = _viewport?.sizeDelta.Y ?? 0f;
            int rows = content?.ChildCount ?? 0;
            float total = rows * rowHeight + Math.Max(rows - 1, 0) * spacing;
            return MathF.Max(0f, total - height);
        }
    }

    protected override void OnCreate()
    {
        _viewport = GetComponent<ScreenRect>();
        _canvas = SceneObject.GetComponentInParent<ScreenCanvas>(true);
    }

    protected override void OnEnable()
    {
        _scroll = 0f;
        _dragging = false;
    }

    protected override void OnUpdate()
    {
        if (_viewport is null)
        {
            return;
        }
        Vector2 pointer = Controls.PointerPosition;
        if (Controls.PointerDown && _viewport.GetScreenRect().Contains(pointer))
        {
            _dragging = true;
            _lastPointerY = pointer.Y;
        }
        else if (_dragging && Controls.PointerHeld)
        {
            // Screen pixels run downwards; dragging up scrolls the rows up.
            float pixelsPerUnit = MathF.Max(_canvas?.ScaleFactor ?? 1f, 1e-4f);
            _scroll -= (pointer.Y - _lastPointerY) / pixelsPerUnit;
            _lastPointerY = pointer.Y;
        }
        if (!Controls.PointerHeld)
        {
            _dragging = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (content is null || _viewport is null)
        {
            return;
        }
        _scroll = Math.Clamp(_scroll, 0f, MaxScroll);
        float height = _viewport.sizeDelta.Y;
        for (int i = 0; i < content.ChildCount; i++)
        {
            SceneObject row = content.GetChild(i).SceneObject;
            float top = -i * (rowHeight + spacing) + _scroll;
            if (row.GetComponent<ScreenRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(0f, top);
            }
            if (row.GetComponent<OpacityGroup>() is { } group)
            {
                float shown = Math.Clamp(MathF.Min(top, 0f) - MathF.Max(top - rowHeight, -height), 0f, rowHeight) / rowHeight;
                group.alpha = MathUtil.Clamp01((shown - 0.35f) / 0.65f);
                group.blocksPointer = shown > 0.6f;
            }
        }
        UpdateScrollBar(height);
    }

    private void UpdateScrollBar(float height)
    {
        if (scrollBar is null)
        {
            return;
        }
        float max = MaxScroll;
        scrollBar.SceneObject.SetActive(max > 0f);
        if (max <= 0f)
        {
            return;
        }
        float visible = height / (height + max);
        float barHeight = height * visible;
        scrollBar.sizeDelta = new Vector2(scrollBar.sizeDelta.X, barHeight);
        scrollBar.AnchoredPosition = new Vector2(scrollBar.AnchoredPosition.X, -(height - barHeight) * (_scroll / max));
    }
}
