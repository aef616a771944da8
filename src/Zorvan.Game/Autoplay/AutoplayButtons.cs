using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Autoplay;

/// <summary>
/// What the autoplay player sees of the controls: whether a button is shown, whether it can be pressed (not covered
/// and settled on the screen, as panels scale in first), and pressing it through the pointer.
/// </summary>
internal sealed class AutoplayButtons
{
    // A button is pressed only once it has stood still on the screen this long (panels scale in first).
    private const double SettleSeconds = 0.45;

    private readonly AutoplayPointer _pointer;
    private readonly Dictionary<ZoUIButtonBase, double> _readySince = new();
    private readonly List<ZoUIButtonBase> _notReady = new();

    internal AutoplayButtons(AutoplayPointer pointer) => _pointer = pointer;

    internal static bool Shown(ZoUIButtonBase? button) => button is not null && IsShown(button);

    /// <summary>Presses the first pressable button of that type (and choice); false when there is none.</summary>
    internal bool TryPress<T>(double now, Func<T, bool>? which = null)
        where T : ZoUIButtonBase
    {
        foreach (T button in SceneObject.FindAll<T>())
        {
            if ((which is null || which(button)) && IsPressable(button, now))
            {
                Press(button);
                return true;
            }
        }
        return false;
    }

    /// <summary>Presses the shown push button of that name (the ad and rating screens' own buttons); false when there is none.</summary>
    internal bool PressNamed(string name)
    {
        PushButton? button = SceneObject.FindAll<PushButton>()
            .FirstOrDefault(b => b.Name == name && b.IsActiveAndEnabled && b.interactable);
        if (button is null)
        {
            return false;
        }
        _pointer.Tap(button.SceneObject);
        return true;
    }

    internal void Press(ZoUIButtonBase button) => _pointer.Tap(button.button!.SceneObject);

    /// <summary>Shown, interactable, not covered by another control and settled on the screen for a moment.</summary>
    internal bool IsPressable(ZoUIButtonBase button, double now)
    {
        SweepNotReady();
        if (!IsShown(button) || !button.button!.interactable || !InterfaceSystem.Current.IsReachable(button.button))
        {
            _readySince.Remove(button);
            return false;
        }
        if (!_readySince.TryGetValue(button, out double since))
        {
            _readySince[button] = now;
            return false;
        }
        return now - since >= SettleSeconds;
    }

    private static bool IsShown(ZoUIButtonBase button) =>
        button.IsAlive && button.IsActiveAndEnabled && button.button is PushButton push && push.IsActiveAndEnabled;

    private void SweepNotReady()
    {
        foreach (ZoUIButtonBase known in _readySince.Keys)
        {
            if (!known.IsAlive)
            {
                _notReady.Add(known);
            }
        }
        foreach (ZoUIButtonBase gone in _notReady)
        {
            _readySince.Remove(gone);
        }
        _notReady.Clear();
    }
}
