using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Core;

/// <summary>Shared names: tags, scenes, material keywords, event kinds and the preference keys of the game flow.</summary>
public static class ZoConstants
{
    public static class Tags
    {
        public const string Football = "Football";
        public const string Untagged = "Untagged";
        public const string Enemy = "Enemy";
    }

    public static class MaterialConstants
    {
        public static class Keywords
        {
            public const string Emission = "_EmissionEnabled";
        }

        /// <summary>The renderer's property keys; the engine looks material properties up by these names.</summary>
        public static class ShaderIds
        {
            public static readonly string BaseMap = MaterialPropertyNames.BaseMap;
            public static readonly string BaseColor = MaterialPropertyNames.BaseColor;
            public static readonly string EmissionMap = MaterialPropertyNames.EmissionMap;
            public static readonly string EmissionColor = MaterialPropertyNames.EmissionColor;
            public static readonly string EmissionIntensity = "_EmissionIntensity";
            public static readonly string EmissionEnabled = MaterialPropertyNames.EmissionEnabled;
        }
    }

    public static class Scenes
    {
        public const string Loading = "Loading";

        /// <summary>Level scenes are this prefix followed by the level number.</summary>
        public const string LevelPrefix = "Level ";
    }

    public static class Enums
    {
        public enum GameEvents
        {
            LevelStart = 0,
            Pause = 1,
            Unpause = 2,
            LevelComplete = 3,
            LevelFailed = 4,
        }
    }

    public static class ZoData
    {
        /// <summary>Preference-store keys of the game flow.</summary>
        public static class ZoPrefs
        {
            public const string LastActiveTime = "ZoLastActiveTime";
            public const string Quest = "ZoQuest";

            public static readonly string LevelNumber = "ZoLevelNumber";
            public static readonly string Level = "ZoLevel";
            public static readonly string Points = "ZoPoints";
        }
    }
}
