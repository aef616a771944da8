using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Interface;

/// <summary>
/// A horizontal value from 0 to 1 shown as a rounded bar filled up to the value, with a round handle at the fill's end.
/// While interactable, pressing anywhere on the bar or handle and dragging sets the value from the pointer's x.
/// <see cref="ScreenGraphic.color"/> is the bar's colour.
/// </summary>
public sealed class ScreenSlider : ScreenGraphic
{
    private readonly List<Action<float>> _valueChangedListeners = new();
    private float _value;

    /// <summary>A slider with a dark translucent bar.</summary>
    public ScreenSlider()
    {
        color = new Color(0.2f, 0.2f, 0.25f, 0.8f);
    }

    /// <summary>While false the pointer cannot drag the value; code still sets it.</summary>
    public bool interactable = true;

    /// <summary>Colour of the bar's filled part, from the left up to the value.</summary>
    public Color fillColor = new(0.3f, 0.75f, 1f);

    /// <summary>Colour of the round handle.</summary>
    public Color handleColor = Color.White;

    /// <summary>The handle's diameter relative to the bar's height; 0 hides the handle.</summary>
    public float handleScale = 1.6f;

    /// <summary>0 to 1; setting a different value runs the value-changed callbacks.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
            if (clamped == _value)
            {
                return;
            }
            _value = clamped;
            foreach (Action<float> listener in _valueChangedListeners.ToArray())
            {
                listener(clamped);
            }
        }
    }

    /// <summary>The bar's rectangle at the last layout pass.</summary>
    internal PixelRect LastRect { get; set; }

    /// <summary>Sets the value (clamped to 0–1, NaN as 0) without running the callbacks, for showing a stored setting.</summary>
    public void SetValueWithoutNotify(float value) => _value = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);

    /// <summary>Runs <paramref name="listener"/> with the new value whenever <see cref="Value"/> changes.</summary>
    public void AddValueChangedListener(Action<float> listener) => _valueChangedListeners.Add(listener);

    /// <summary>Removes one registration of <paramref name="listener"/>; a listener not added is ignored.</summary>
    public void RemoveValueChangedListener(Action<float> listener) => _valueChangedListeners.Remove(listener);

    internal void DragTo(Vector2 pointer) =>
        Value = LastRect.Width <= 0f ? 0f : (pointer.X - LastRect.X) / LastRect.Width;

    internal override PixelRect HitArea(PixelRect rect)
    {
        float radius = rect.Height * handleScale * 0.5f;
        return rect.Inflate(radius, MathF.Max(0f, radius - rect.Height * 0.5f));
    }

    internal override void Paint(InterfacePaint paint, PixelRect rect, Color tint, Vector2 pixelsPerUnit)
    {
        float radius = rect.Height * 0.5f;
        paint.Items.Add(new InterfaceDrawItem
        {
            Kind = DrawItemKind.Rectangle,
            Rect = rect,
            Color = color * tint,
            CornerRadius = radius,
        });
        paint.Items.Add(new InterfaceDrawItem
        {
            Kind = DrawItemKind.Rectangle,
            Rect = rect,
            Color = fillColor * tint,
            CornerRadius = radius,
            FillMethod = FillMethod.Horizontal,
            FillAmount = _value,
        });
        if (handleScale > 0f)
        {
            float diameter = rect.Height * handleScale;
            paint.Items.Add(new InterfaceDrawItem
            {
                Kind = DrawItemKind.Rectangle,
                Rect = new PixelRect(rect.X + rect.Width * _value - diameter * 0.5f, rect.Y + (rect.Height - diameter) * 0.5f, diameter, diameter),
                Color = handleColor * tint,
                CornerRadius = diameter * 0.5f,
            });
        }
    }
}
