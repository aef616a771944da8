namespace Zorvan.Game.Flow.UI;

/// <summary>The level-failed panel: while shown it listens for the restart and home buttons.</summary>
public abstract class ZoLevelFailedPanelBase : ZoLevelPanelBase;
