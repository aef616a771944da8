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
        store.SetInt("Player 1 Sport", 10);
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
        Assert.True(target.TryGetInt("Player 1 Sport", out int sport) && sport == 10);
        Assert.True(target.TryGetString(ZoQuestManager.QuestKey, out string quests) && quests == Quests);
    }

    [Theory]
    [InlineData("not json at all", "not a JSON file")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoPoints\":10,\"Cheat\":1}}", "unknown key \"Cheat\"")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoPoints\":\"10\"}}", "\"ZoPoints\" must be a whole number")]
    [InlineData("{\"version\":1,\"strings\":{\"ZoPoints\":\"10\"}}", "\"ZoPoints\" holds a number, not a text")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoLevel\":0}}", "\"ZoLevel\" is 0, outside 1 to")]
    [InlineData("{\"version\":1,\"ints\":{\"Player 1 Sport\":13}}", "\"Player 1 Sport\" is 13, outside 10 to 12")]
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

    [Theory]
    [InlineData("the first delete")]
    [InlineData("a later delete")]
    [InlineData("the last value")]
    public void An_import_whose_store_fails_part_way_is_rolled_back_and_the_fault_is_thrown(string failing)
    {
        const string text = "{\"version\":1,\"ints\":{\"ZoPoints\":5,\"ZoLevel\":2},\"strings\":{}}";
        var counting = new FailingStore(Progress(), int.MaxValue);
        Assert.Empty(SaveBackup.Import(counting, text));
        int failingWrite = failing switch
        {
            "the first delete" => 1,
            "a later delete" => 40,
            _ => counting.Writes,
        };
        var store = new FailingStore(Progress(), failingWrite);
        string before = SaveBackup.Export(store);

        Assert.Throws<IOException>(() => SaveBackup.Import(store, text));

        Assert.Equal(before, SaveBackup.Export(store));
    }

    /// <summary>A store whose write number <c>failingWrite</c> (deletes count) fails as a full disk would.</summary>
    private sealed class FailingStore(MemoryPreferenceStore inner, int failingWrite) : IPreferenceStore
    {
        public int Writes { get; private set; }

        public bool TryGetInt(string key, out int value) => inner.TryGetInt(key, out value);

        public bool TryGetString(string key, out string value) => inner.TryGetString(key, out value);

        public void SetInt(string key, int value)
        {
            Count();
            inner.SetInt(key, value);
        }

        public void SetString(string key, string value)
        {
            Count();
            inner.SetString(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key)
        {
            Count();
            inner.DeleteKey(key);
        }

        public void DeleteAll() => inner.DeleteAll();

        public void BeginBatch() => inner.BeginBatch();

        public void EndBatch() => inner.EndBatch();

        public void RollbackBatch() => inner.RollbackBatch();

        public void Dispose()
        {
        }

        private void Count()
        {
            if (++Writes == failingWrite)
            {
                throw new IOException("disk full");
            }
        }
    }

    [Fact]
    public void An_import_clears_every_owned_key_the_file_does_not_hold_texts_and_spawn_prices_included()
    {
        MemoryPreferenceStore store = Progress();
        store.SetInt("RequiredPointsToSpawnAtLevelStartBasketBall", 90);
        store.SetInt("RequiredPointsToSpawnPunching", 70);
        store.SetString("Mine", "not the game's");

        Assert.Empty(SaveBackup.Import(store, "{\"version\":1,\"ints\":{\"ZoPoints\":5}}"));

        Assert.False(store.HasKey("Player 1"));
        Assert.False(store.HasKey(ZoQuestManager.QuestKey));
        Assert.False(store.HasKey("ZoLastActiveTime"));
        Assert.False(store.HasKey("RequiredPointsToSpawnAtLevelStartBasketBall"));
        Assert.False(store.HasKey("RequiredPointsToSpawnPunching"));
        Assert.False(store.HasKey("Football4"));
        Assert.True(store.HasKey("Mine"));
    }

    [Fact]
    public void The_export_holds_the_spawn_prices_of_every_sport()
    {
        var store = new MemoryPreferenceStore();
        foreach (string sport in new[] { "Football", "Punching", "BasketBall" })
        {
            store.SetInt("RequiredPointsToSpawn" + sport, 10);
            store.SetInt("RequiredPointsToSpawnAtLevelStart" + sport, 20);
        }

        string text = SaveBackup.Export(store);

        foreach (string sport in new[] { "Football", "Punching", "BasketBall" })
        {
            Assert.Contains($"\"RequiredPointsToSpawn{sport}\": 10", text, StringComparison.Ordinal);
            Assert.Contains($"\"RequiredPointsToSpawnAtLevelStart{sport}\": 20", text, StringComparison.Ordinal);
        }
    }

    private static string Tile(int tile, bool empty, int level) =>
        $"{{\"id\":{{\"id\":{tile}}},\"isEmpty\":{(empty ? "true" : "false")},\"mergeableObjectId\":{{\"id\":{level},\"sportsType\":10}}}}";

    [Theory]
    [InlineData("tile 0", false)]
    [InlineData("a standing agent of level 0", false)]
    [InlineData("one bad tile among good ones", false)]
    [InlineData("an empty tile of level 0", true)]
    [InlineData("tiles and agents from level 1", true)]
    public void A_board_is_taken_only_with_tiles_and_standing_agents_from_level_1(string board, bool taken)
    {
        string[] tiles = board switch
        {
            "tile 0" => [Tile(0, false, 3)],
            "a standing agent of level 0" => [Tile(1, false, 0)],
            "one bad tile among good ones" => [Tile(1, false, 2), Tile(2, false, 0), Tile(3, true, 0)],
            "an empty tile of level 0" => [Tile(1, true, 0)],
            _ => [Tile(1, false, 1), Tile(2, false, 2), Tile(9, true, 0)],
        };
        string text = "{\"items\":[" + string.Join(',', tiles) + "]}";
        string file = $"{{\"version\":1,\"strings\":{{\"Player 1\":\"{text.Replace("\"", "\\\"", StringComparison.Ordinal)}\"}}}}";

        List<string> faults = SaveBackup.Check(file, out _, out Dictionary<string, string> strings);

        Assert.Equal(taken ? [] : ["\"Player 1\" holds a tile or agent level below 1"], faults);
        Assert.Equal(taken, strings.TryGetValue("Player 1", out string? kept) && kept == text);
    }

    [Theory]
    [InlineData("[1,2]", "the file is not a JSON object")]
    [InlineData("{\"version\":2}", "\"version\" must be 1")]
    [InlineData("{\"version\":\"1\"}", "\"version\" must be 1")]
    [InlineData("{\"version\":1,\"extra\":1}", "unknown part \"extra\"")]
    [InlineData("{\"version\":1,\"ints\":[]}", "\"ints\" must be an object")]
    [InlineData("{\"version\":1,\"strings\":3}", "\"strings\" must be an object")]
    [InlineData("{\"version\":1,\"strings\":{\"Player 1\":3}}", "\"Player 1\" must be a text")]
    [InlineData("{\"version\":1,\"ints\":{\"Player 1\":3}}", "\"Player 1\" holds a text, not a number")]
    [InlineData("{\"version\":1,\"ints\":{\"Cheat\":3}}", "unknown key \"Cheat\"")]
    [InlineData("{\"version\":1,\"strings\":{\"Cheat\":\"x\"}}", "unknown key \"Cheat\"")]
    [InlineData("{\"version\":1,\"strings\":{\"ZoPoints\":\"x\"}}", "\"ZoPoints\" holds a number, not a text")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoMusicEnabled\":2}}", "\"ZoMusicEnabled\" is 2, outside 0 to 1")]
    [InlineData("{\"version\":1,\"ints\":{\"Football65\":1}}", "unknown key \"Football65\"")]
    [InlineData("{\"version\":1,\"ints\":{\"ZoPoints\":1.5}}", "\"ZoPoints\" must be a whole number")]
    [InlineData("{\"version\":1,\"strings\":{\"ZoLastActiveTime\":\"\\ud800\"}}", "a key or text is not readable text (Cannot read incomplete UTF-16 JSON text as string with missing low surrogate.)")]
    public void Each_fault_is_named_once_in_its_own_words(string text, string fault)
    {
        Assert.Equal([fault], SaveBackup.Check(text, out _, out _));
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_of_its_own_is_not_a_json_file()
    {
        string fault = Assert.Single(SaveBackup.Check("{\"version\":1,\"strings\":{\"ZoLastActiveTime\":\"\ud800\"}}", out _, out _));

        Assert.StartsWith("not a JSON file (", fault, StringComparison.Ordinal);
    }

    [Fact]
    public void The_highest_kept_unlock_level_round_trips()
    {
        var store = new MemoryPreferenceStore();

        Assert.Empty(SaveBackup.Import(store, "{\"version\":1,\"ints\":{\"Football64\":1,\"BasketballPlayerUnlock64\":1}}"));

        Assert.True(store.TryGetInt("Football64", out int football) && football == 1);
        Assert.True(store.TryGetInt("BasketballPlayerUnlock64", out int basketball) && basketball == 1);
    }

    [Fact]
    public void An_import_into_the_store_on_disk_is_there_after_the_store_is_closed()
    {
        string folder = Directory.CreateTempSubdirectory("tovrin-import-").FullName;
        try
        {
            string path = Path.Combine(folder, "preferences.db");
            using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(path))
            {
                store.SetInt("ZoPoints", 1);
                Assert.Empty(SaveBackup.Import(store, "{\"version\":1,\"ints\":{\"ZoPoints\":5,\"ZoLevel\":2}}"));
                // Stored when the import returns, not only when the store closes.
                using SqlitePreferenceStore other = SqlitePreferenceStore.Open(path);
                Assert.True(other.TryGetInt("ZoPoints", out int stored) && stored == 5);
            }

            using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(path);
            Assert.True(reopened.TryGetInt("ZoPoints", out int points));
            Assert.True(reopened.TryGetInt("ZoLevel", out int level));
            Assert.Equal((5, 2), (points, level));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_player_s_record_travels_with_the_save()
    {
        var store = new MemoryPreferenceStore();
        foreach (string key in Zorvan.Game.Progression.Stats.PlayerStats.Keys)
        {
            store.SetInt(key, 3);
        }
        var target = new MemoryPreferenceStore();

        Assert.Empty(SaveBackup.Import(target, SaveBackup.Export(store)));

        Assert.All(Zorvan.Game.Progression.Stats.PlayerStats.Keys, key => Assert.True(target.TryGetInt(key, out int value) && value == 3, key));
    }
}
