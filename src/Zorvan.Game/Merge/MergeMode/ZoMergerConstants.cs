namespace Zorvan.Game.Merge.MergeMode;

/// <summary>Constants of merge mode: the sports, the merge-mode event kinds and the preference-key stems.</summary>
public static class ZoMergerConstants
{
    public static class Enums
    {
        /// <summary>The sports; the value names are part of preference keys.</summary>
        public enum Sports
        {
            Football = 10,
            Punching = 11,
            BasketBall = 12,
        }

        public enum MergerSpecificEvents
        {
            Fight = 0,
            SpawnMergeableObject = 1,
        }
    }

    /// <summary>Preference-key stems of merge mode; the spawn prices are followed by the sport's name.</summary>
    public static class Prefs
    {
        public static readonly string RequiredPointsToSpawn = "RequiredPointsToSpawn";

        public static readonly string RequiredPointsToSpawnOnLevelStart = "RequiredPointsToSpawnAtLevelStart";

        public static readonly string FootballBaseObjectLevelId = "FootballBaseObjectLevelId";

        public static readonly string BasketBallBaseObjectLevelId = "BasketBallBaseObjectLevelId";

        public static readonly string PunchingBaseObjectLevelId = "PunchingBaseObjectLevelId";
    }
}
