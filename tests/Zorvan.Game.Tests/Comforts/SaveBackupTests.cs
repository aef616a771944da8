using Zorvan.Engine.Storage;
using Zorvan.Game.Comforts;
using Zorvan.Game.Progression.Stats;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Tests.Comforts;

public sealed class SaveBackupTests
{
    private const string Board = "{\"items\":[{\"id\":{\"id\":1},\"isEmpty\":false,\"mergeableObjectId\":{\"id\":3,\"sportsType\":10}}]}";

    private const string Quests = "{\"items\":[{\"id\":1,\"title\":\"Recruiter\",\"description\":\"\",\"isComplete\":false,\"isClaimed\":false,\"isActive\":true,\"objectives\":[{\"id\":1,\"objectiveDescription\":\"\",\"isCompleted\":false,\"currentProgress\":0.3}]}]}";

    private static MemoryPreferenceStore Progress()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("ZoPoints", 1234);
        store.SetInt("ZoLevel", 7);
        store.SetInt("ZoLevelNumber", 9);
        store.SetInt("BasketballPlayerUnlock3", 1);
        store.SetInt("Football4", 1);
        store.SetInt("RequiredPointsToSpawnFootball", 60);
        store.SetInt("FootballBaseObjectLevelId", 2);
        store.SetInt("ZoMusicEnabled", 0);
        store.SetInt(FightSpeed.SpeedKey, 3);
        store.SetInt(PlayerStats.LongestWinStreakKey, 4);
        store.SetString("Player 1", Board);
        store.SetString(ZoQuestManager.QuestKey, Quests);
        store.SetString("ZoLastActiveTime", "12/24/2026 05:00:00");
        return store;
    }

    [Fact]
    public void Export_then_import_into_another_store_round_trips_every_key_and_drops_what_the_file_does_not_hold()
    {
        string text = SaveBackup.Export(Progress());
        var target = new MemoryPreferenceStore();
        target.SetInt("Football9", 1);

        Assert.Empty(SaveBackup.Import(target, text));

        Assert.Equal(text, SaveBackup.Export(target));
        Assert.False(target.HasKey("Football9"));
        Assert.True(target.TryGetString("Player 1", out string board) && board == Board);
        Assert.True(target.TryGetString(ZoQuestManager.QuestKey, out string quests) && quests == Quests);
    }

    [Theory]
    [InlineData("not json at all", "not a JSON file")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoPoints\":10,\"Cheat\":1}}", "unknown key \"Cheat\"")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoPoints\":\"10\"}}", "\"ZoPoints\" must be a whole number")]
    [InlineData("{\"version\":1,\"strings\":{\"ZoPoints\":\"10\"}}", "\"ZoPoints\" holds a number, not a text")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoLevel\":0}}", "\"ZoLevel\" is 0, outside 1 to")]
    [InlineData("{\"version\":1,\"strings\":{\"Player 1\":\"{items:\"}}", "\"Player 1\" is not a readable board")]
    [InlineData("{\"version\":1,\"strings\":{\"ZoLastActiveTime\":\"yesterday\"}}", "\"ZoLastActiveTime\" is not a time")]
    [InlineData("{\"version\":1,\"strings\":{\"com.zorvan.tovrinZoQuest\":\"{items:\"}}", "\"com.zorvan.tovrinZoQuest\" is not readable quest progress")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoPoints\":10", "not a JSON file")]
    [InlineData("{\"ints\":{}}", "\"version\" is missing")]
    public void A_bad_file_changes_nothing_and_names_its_fault(string text, string fault)
    {
        MemoryPreferenceStore store = Progress();
        string before = SaveBackup.Export(store);

        List<string> faults = SaveBackup.Import(store, text);

        Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
        Assert.Equal(before, SaveBackup.Export(store));
    }
}
