using Microsoft.Data.Sqlite;
using Zorvan.Engine.Storage;

namespace Zorvan.Engine.Tests.Storage;

public sealed class BatchRollbackTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-rollback-").FullName;

    private string StorePath => Path.Combine(_folder, "preferences.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private IPreferenceStore Open(string kind) => kind == "memory" ? new MemoryPreferenceStore() : SqlitePreferenceStore.Open(StorePath);

    private static void AssertAsBeforeTheBatch(IPreferenceStore store)
    {
        Assert.True(store.TryGetInt("Points", out int points));
        Assert.True(store.TryGetString("Player 1", out string board));
        Assert.Equal((1, "board"), (points, board));
        Assert.False(store.HasKey("Level"));
        Assert.False(store.HasKey("Stars"));
        Assert.True(store.HasKey("After"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void A_rolled_back_batch_leaves_the_store_as_it_was_and_the_next_write_is_stored_on_its_own(string kind)
    {
        using (IPreferenceStore store = Open(kind))
        {
            store.SetInt("Points", 1);
            store.SetString("Player 1", "board");
            store.BeginBatch();
            store.BeginBatch();
            store.DeleteKey("Player 1");
            store.SetInt("Points", 2);
            store.SetInt("Level", 3);
            store.RollbackBatch();
            // Still inside the outer batch, which now ends storing nothing.
            store.SetInt("Stars", 9);
            store.EndBatch();
            store.SetInt("After", 1);

            AssertAsBeforeTheBatch(store);
        }
        if (kind == "sqlite")
        {
            using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
            AssertAsBeforeTheBatch(reopened);
        }
    }

    [Fact]
    public void A_store_closed_inside_a_rolled_back_batch_stores_none_of_it()
    {
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(StorePath))
        {
            store.SetInt("Points", 1);
            store.SetString("Player 1", "board");
            store.SetInt("After", 1);
            store.BeginBatch();
            store.BeginBatch();
            store.SetInt("Level", 3);
            store.RollbackBatch();
            store.SetInt("Stars", 9);
        }

        using SqlitePreferenceStore reopened = SqlitePreferenceStore.Open(StorePath);
        AssertAsBeforeTheBatch(reopened);
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void A_rolled_back_batch_that_began_by_deleting_everything_leaves_every_value(string kind)
    {
        using IPreferenceStore store = Open(kind);
        store.SetInt("Points", 1);
        store.BeginBatch();
        store.DeleteAll();
        store.SetInt("Level", 3);
        store.RollbackBatch();

        Assert.True(store.TryGetInt("Points", out int points));
        Assert.Equal(1, points);
        Assert.False(store.HasKey("Level"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void A_rollback_asked_for_outside_any_batch_changes_nothing_and_the_next_batch_is_stored(string kind)
    {
        using IPreferenceStore store = Open(kind);
        store.SetInt("Points", 1);

        store.RollbackBatch();
        store.BeginBatch();
        store.SetInt("Points", 2);
        store.SetString("Player 1", "board");
        store.EndBatch();

        Assert.True(store.TryGetInt("Points", out int points));
        Assert.True(store.TryGetString("Player 1", out string board));
        Assert.Equal((2, "board"), (points, board));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void A_rolled_back_batch_that_began_with_a_text_or_a_number_leaves_the_old_value(string kind)
    {
        using IPreferenceStore store = Open(kind);
        store.SetString("Player 1", "board");
        store.SetInt("Points", 1);

        store.BeginBatch();
        store.SetString("Player 1", "other board");
        store.RollbackBatch();
        store.BeginBatch();
        store.SetInt("Points", 2);
        store.RollbackBatch();

        Assert.True(store.TryGetString("Player 1", out string board));
        Assert.True(store.TryGetInt("Points", out int points));
        Assert.Equal(("board", 1), (board, points));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void A_missing_key_reads_as_zero_or_empty_a_null_text_is_stored_empty_and_deleting_everything_leaves_nothing(string kind)
    {
        using IPreferenceStore store = Open(kind);
        Assert.False(store.TryGetInt("Points", out int points));
        Assert.False(store.TryGetString("Player 1", out string board));
        Assert.Equal((0, string.Empty), (points, board));

        store.SetString("Player 1", null!);
        Assert.True(store.TryGetString("Player 1", out string stored));
        Assert.Equal(string.Empty, stored);

        store.SetInt("Points", 5);
        store.DeleteAll();
        Assert.False(store.HasKey("Points") || store.HasKey("Player 1"));
    }
}
