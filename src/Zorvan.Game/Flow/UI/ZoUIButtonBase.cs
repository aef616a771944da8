using Zorvan.Engine.Interface;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Flow.UI;

/// <summary>
/// A button that handles the clicks of its push button only while it is enabled, so a disabled or inactive
/// button raises nothing and one that is re-enabled is wired exactly once.
/// </summary>
public abstract class ZoUIButtonBase : Component
{
    public PushButton? button;

    private Action? _execute;

    public abstract void ActivateButton(bool state);

    public abstract void EnableButton(bool state);

    public abstract void EnableButton();

    public abstract void DisableButton();

    public abstract void Execute();

    protected override void OnEnable()
    {
        button ??= GetComponent<PushButton>();
        if (button is null)
        {
            Log.Error($"Button '{Name}' has no push button to listen to.");
            return;
        }
        _execute ??= Execute;
        button.AddClickListener(_execute);
    }

    protected override void OnDisable()
    {
        if (button is not null && _execute is not null)
        {
            button.RemoveClickListener(_execute);
        }
    }
}
