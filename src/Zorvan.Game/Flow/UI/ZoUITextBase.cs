/*
 * Wraps a caller's string in the authored prefix and suffix and writes it to a text component,
 * looked up on first need and then kept.
 */
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Flow.UI;

/// <summary>A text that shows values between a fixed prefix and suffix.</summary>
public abstract class ZoUITextBase : Component
{
    public ScreenText? text;

    public string? prefix;

    public string? suffix;

    public ScreenText? Text => text;

    public virtual void UpdateText(string textToUpdate)
    {
        text ??= GetComponent<ScreenText>();
        if (text is not null)
        {
            // A null prefix or suffix concatenates as nothing, so "5" with only the suffix "k"
            // shows "5k".
            text.text = prefix + textToUpdate + suffix;
        }
    }

    protected override void OnFirstFrame() => text ??= GetComponent<ScreenText>();
}
