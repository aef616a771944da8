using Tovrin.Content.Data;
using Tovrin.Content.Developer;
using Tovrin.Content.Quests;
using Tovrin.Content.Services;
using Zorvan.Engine.Scenes;

namespace Tovrin.Content.Scenes;

/// <summary>Every scene of the game, registered by name; the host and the tests both start from here.</summary>
public static class TovrinScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = SplashScene.Name;

    public static void Register(SceneRegistry scenes)
    {
        QuestSet.Register();
        TovrinIdentity.Apply();
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        foreach (LevelData level in LevelTable.Levels)
        {
            scenes.RegisterInSteps(LevelScene.NameOf(level.number), () => LevelScene.Build(level));
        }
        DeveloperScenes.Register(scenes);
    }
}
