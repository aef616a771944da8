using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Flow.UI;

/// <summary>One on/off switch of the settings panel; a press flips <see cref="setting"/>, and it shows the state it is given.</summary>
public class ZoSettingsToggle : ZoUIButton
{
    public enum Setting
    {
        SoundFx = 0,
        Music = 1,
        CameraShake = 2,
        ReduceMotion = 3,
    }

    public Setting setting;

    public ScreenText? stateText;

    public ScreenImage? face;

    /// <summary>The darker edge under the face; it takes the face colour, darkened.</summary>
    public ScreenImage? lip;

    public Color onColor = Color.FromHex("#34C759");

    public Color offColor = Color.FromHex("#8D99AE");

    public bool IsOn { get; private set; }

    public void Show(bool on)
    {
        IsOn = on;
        if (stateText is not null)
        {
            stateText.text = on ? "ON" : "OFF";
        }
        Color color = on ? onColor : offColor;
        if (face is not null)
        {
            face.color = color;
        }
        if (lip is not null)
        {
            lip.color = new Color(color.R * 0.72f, color.G * 0.72f, color.B * 0.72f, color.A);
        }
    }
}
