using Zorvan.Engine.Runtime;

namespace Zorvan.Game.Progression.Tutorial;

/// <summary>
/// Runs authored steps in order: start runs the first, next ends the current step and runs the following one
/// (past the last it ends the tutorial), previous steps back, and the end closes every step, last to first.
/// Nothing records a finished tutorial: it starts over whenever it is started.
/// </summary>
public class ZoTutorialManager : ZoTutorialManagerBase
{
    public ZoTutorialBase?[] tutorials = [];

    private int _currentIndex;

    private static Action? _onStartTutorial;
    private static Action? _onEndTutorial;
    private static Action? _onNextTutorial;
    private static Action? _onPreviousTutorial;

    static ZoTutorialManager() => StaticState.Register(static () =>
    {
        _onStartTutorial = null;
        _onEndTutorial = null;
        _onNextTutorial = null;
        _onPreviousTutorial = null;
    });

    /// <summary>The index of the current step; 0 also while no step is current.</summary>
    public int CurrentIndex => _currentIndex;

    public static void AddOnStartTutorial(Action callback) => _onStartTutorial += callback;

    public static void RemoveOnStartTutorial(Action callback) => _onStartTutorial -= callback;

    public static void AddOnEndTutorial(Action callback) => _onEndTutorial += callback;

    public static void RemoveOnEndTutorial(Action callback) => _onEndTutorial -= callback;

    public static void AddOnNextTutorial(Action callback) => _onNextTutorial += callback;

    public static void RemoveOnNextTutorial(Action callback) => _onNextTutorial -= callback;

    public static void AddOnPreviousTutorial(Action callback) => _onPreviousTutorial += callback;

    public static void RemoveOnPreviousTutorial(Action callback) => _onPreviousTutorial -= callback;

    protected override void OnStartTutorial()
    {
        _onStartTutorial?.Invoke();
        _currentIndex = 0;
        // A tutorial without steps has nothing to run; its next and end still behave.
        if (tutorials.Length > 0)
        {
            tutorials[0]?.Execute();
        }
    }

    protected override void OnNextTutorial()
    {
        _onNextTutorial?.Invoke();
        if (_currentIndex + 1 < tutorials.Length)
        {
            tutorials[_currentIndex]?.OnEnd();
            _currentIndex++;
            tutorials[_currentIndex]?.Execute();
        }
        else
        {
            OnEndTutorial();
        }
    }

    protected override void OnPreviousTutorial()
    {
        _onPreviousTutorial?.Invoke();
        if (_currentIndex == 0)
        {
            return;
        }
        tutorials[_currentIndex]?.OnEnd();
        _currentIndex--;
        tutorials[_currentIndex]?.Execute();
    }

    protected override void OnEndTutorial()
    {
        _onEndTutorial?.Invoke();
        _currentIndex = 0;
        for (int i = tutorials.Length - 1; i >= 0; i--)
        {
            tutorials[i]?.OnEnd();
        }
    }
}
