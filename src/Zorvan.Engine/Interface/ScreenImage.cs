using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Interface;

/// <summary>A coloured rectangle with rounded corners, optionally showing a picture, optionally only partly filled.</summary>
public sealed class ScreenImage : ScreenGraphic
{
    private float _fillAmount = 1f;

    /// <summary>A picture stretched over the rectangle, tinted by <see cref="ScreenGraphic.color"/>; null for a plain colour.</summary>
    public Picture? picture;

    /// <summary>Corner radius in canvas units; half the shorter side makes a pill or a circle.</summary>
    public float cornerRadius;

    /// <summary>How a <see cref="FillAmount"/> below 1 shows; <see cref="FillMethod.None"/> shows the whole image.</summary>
    public FillMethod fillMethod = FillMethod.None;

    /// <summary>Horizontal fills from the right, vertical from the top, radial anticlockwise.</summary>
    public bool fillReversed;

    /// <summary>How much of the image shows under <see cref="FillMethod"/>, kept between 0 and 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    internal override void Paint(InterfacePaint paint, PixelRect rect, Color tint, Vector2 pixelsPerUnit)
    {
        paint.Items.Add(new InterfaceDrawItem
        {
            Kind = DrawItemKind.Rectangle,
            Rect = rect,
            Color = color * tint,
            CornerRadius = cornerRadius * MathF.Min(pixelsPerUnit.X, pixelsPerUnit.Y),
            Picture = picture,
            FillMethod = fillMethod,
            FillAmount = _fillAmount,
            FillReversed = fillReversed,
        });
    }
}
