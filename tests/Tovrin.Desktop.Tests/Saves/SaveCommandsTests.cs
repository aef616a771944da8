using System.Diagnostics;
using Tovrin.Desktop.Saves;
using Zorvan.Engine.Storage;

namespace Tovrin.Desktop.Tests.Saves;

public sealed class SaveCommandsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-save-").FullName;

    private string Store => Path.Combine(_folder, "tovrin", "preferences.db");

    private string FileNamed(string name) => Path.Combine(_folder, name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Write(string key, int value)
    {
        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(Store);
        startup.Store!.SetInt(key, value);
    }

    private int Read(string key)
    {
        using PreferenceStoreStartup startup = PreferenceStoreStartup.Open(Store);
        return startup.Store!.TryGetInt(key, out int value) ? value : -1;
    }

    private string[] Backups() => Directory.GetFiles(Path.GetDirectoryName(Store)!, "preferences.db.backup-*").Where(f => !f.EndsWith("-wal", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void An_exported_file_imported_later_brings_the_progress_back_and_keeps_the_store_it_replaced()
    {
        Write("ZoPoints", 500);
        Assert.Equal(0, SaveCommands.Export(Store, FileNamed("save.json"), TextWriter.Null, TextWriter.Null));
        Write("ZoPoints", 7);

        var output = new StringWriter();
        Assert.Equal(0, SaveCommands.Import(Store, FileNamed("save.json"), output, TextWriter.Null));

        Assert.Equal(500, Read("ZoPoints"));
        string backup = Assert.Single(Backups());
        Assert.Contains(Path.GetFileName(backup), output.ToString(), StringComparison.Ordinal);
        Assert.True(StoreCopy.IsSound(backup));
        using (SqlitePreferenceStore previous = SqlitePreferenceStore.Open(backup))
        {
            Assert.True(previous.TryGetInt("ZoPoints", out int kept) && kept == 7);
        }
        Assert.DoesNotContain("500", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_file_is_refused_with_its_fault_and_leaves_the_store_and_its_folder_as_they_were()
    {
        Write("ZoPoints", 500);
        File.WriteAllText(FileNamed("bad.json"), "{\"version\":1,\"ints\":{\"ZoPoints\":-3}}");
        var errors = new StringWriter();

        Assert.Equal(1, SaveCommands.Import(Store, FileNamed("bad.json"), TextWriter.Null, errors));

        Assert.Equal($"{FileNamed("bad.json")} was not imported; nothing changed:\n  \"ZoPoints\" is -3, outside 0 to 2147483647\n", errors.ToString());
        Assert.Equal(500, Read("ZoPoints"));
        Assert.Empty(Backups());
        Assert.Equal(1, SaveCommands.Import(Store, FileNamed("missing.json"), TextWriter.Null, errors));
    }

    /// <summary>Lays out the import file (or what stands in its place) for one row of the bad-file table.</summary>
    private string Lay(string layout)
    {
        string file = FileNamed("import.json");
        switch (layout)
        {
            case "lone surrogate in a text":
                File.WriteAllText(file, "{\"version\":1,\"ints\":{},\"strings\":{\"ZoLastActiveTime\":\"\\ud800\"}}");
                break;
            case "lone surrogate in a key":
                File.WriteAllText(file, "{\"version\":1,\"ints\":{\"\\udc00\":1}}");
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "link to nothing":
                File.CreateSymbolicLink(file, FileNamed("gone.json"));
                break;
            case "link to a link to /dev/zero":
                File.CreateSymbolicLink(FileNamed("zero"), "/dev/zero");
                File.CreateSymbolicLink(file, FileNamed("zero"));
                break;
            case "pipe":
                using (Process mkfifo = Process.Start("mkfifo", file))
                {
                    Assert.True(mkfifo.WaitForExit(10_000));
                }
                break;
            case "larger than 16 MB":
                File.WriteAllText(file, "{\"version\":1,\"x\":\"" + new string('x', ImportFile.MaxBytes) + "\"}");
                break;
            case "not UTF-8":
                File.WriteAllBytes(file, [.. "{\"version\":1,\"strings\":{\"ZoLastActiveTime\":\""u8, 0xC3, 0x28, .. "\"}}"u8]);
                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "empty":
                File.WriteAllText(file, string.Empty);
                break;
            case "missing":
                break;
        }
        return file;
    }

    [Theory]
    [InlineData("lone surrogate in a text", "a key or text is not readable text")]
    [InlineData("lone surrogate in a key", "a key or text is not readable text")]
    [InlineData("link to /dev/zero", "import.json is empty or not a regular file")]
    [InlineData("link to a link to /dev/zero", "import.json is empty or not a regular file")]
    [InlineData("pipe", "import.json is empty or not a regular file")]
    [InlineData("larger than 16 MB", "import.json is larger than 16 MB, more than any saved progress")]
    [InlineData("not UTF-8", "import.json is not UTF-8 text")]
    [InlineData("a folder", "import.json is a folder, not a file")]
    [InlineData("empty", "import.json is empty or not a regular file")]
    [InlineData("missing", "import.json does not exist")]
    [InlineData("link to nothing", "import.json does not exist")]
    public async Task A_file_that_cannot_be_imported_is_refused_with_its_reason_and_the_store_untouched(string layout, string message)
    {
        Write("ZoPoints", 500);
        string file = Lay(layout);
        var errors = new StringWriter();

        // A pipe must be refused without waiting for a writer; the other files are read on the test's own thread.
        int code = layout == "pipe"
            ? await Task.Run(() => SaveCommands.Import(Store, file, TextWriter.Null, errors)).WaitAsync(TimeSpan.FromSeconds(30))
            : SaveCommands.Import(Store, file, TextWriter.Null, errors);

        Assert.Equal(1, code);
        Assert.StartsWith($"{file} was not imported; nothing changed", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(message, errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(500, Read("ZoPoints"));
        Assert.Empty(Backups());
    }

    [Theory]
    [InlineData("preferences.db", "preferences.db is a folder")]
    [InlineData("preferences.db-wal", "preferences.db could not be opened")]
    public void A_data_folder_that_cannot_hold_the_store_refuses_the_import_with_the_start_up_reason(string inTheWay, string reason)
    {
        Write("ZoPoints", 500);
        Assert.Equal(0, SaveCommands.Export(Store, FileNamed("save.json"), TextWriter.Null, TextWriter.Null));
        if (inTheWay == "preferences.db")
        {
            File.Delete(Store);
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        File.Delete(Store + "-wal");
        File.Delete(Store + "-shm");
        Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(Store)!, inTheWay));
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(1, SaveCommands.Import(Store, FileNamed("save.json"), output, errors));

        Assert.Contains($"nothing changed. Progress cannot be saved: {Path.Combine(Path.GetDirectoryName(Store)!, reason)}", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, output.ToString());
        Assert.Empty(Backups());
    }

    [Fact]
    public void Two_imports_in_the_same_second_keep_both_previous_stores_under_their_own_names()
    {
        Write("ZoPoints", 500);
        Assert.Equal(0, SaveCommands.Export(Store, FileNamed("save.json"), TextWriter.Null, TextWriter.Null));

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(0, SaveCommands.Import(Store, FileNamed("save.json"), TextWriter.Null, TextWriter.Null));
        }

        Assert.Equal(3, Backups().Length);
        Assert.Equal(500, Read("ZoPoints"));
    }

    [Fact]
    public void A_store_that_refuses_a_write_half_way_through_the_import_keeps_every_value_and_says_nothing_changed()
    {
        Write("ZoPoints", 500);
        Write("ZoLevel", 4);
        File.WriteAllText(FileNamed("save.json"), "{\"version\":1,\"ints\":{\"ZoPoints\":9,\"ZoLevel\":2}}");
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Store};Pooling=False"))
        {
            // The import deletes its keys first, then fails on its first new value, as a full disk would.
            connection.Open();
            using Microsoft.Data.Sqlite.SqliteCommand trigger = connection.CreateCommand();
            trigger.CommandText = "CREATE TRIGGER full_disk BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END";
            trigger.ExecuteNonQuery();
        }
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(1, SaveCommands.Import(Store, FileNamed("save.json"), output, errors));

        Assert.StartsWith($"{FileNamed("save.json")} was not imported; nothing changed: the store refused a write", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, output.ToString());
        Assert.Equal((500, 4), (Read("ZoPoints"), Read("ZoLevel")));
    }

    [Fact]
    public void While_the_game_runs_on_the_folder_export_and_import_refuse_and_say_so()
    {
        Write("ZoPoints", 500);
        Assert.Equal(0, SaveCommands.Export(Store, FileNamed("save.json"), TextWriter.Null, TextWriter.Null));
        var output = new StringWriter();
        var errors = new StringWriter();

        using (PreferenceStoreStartup running = PreferenceStoreStartup.Open(Store))
        {
            Assert.Equal(1, SaveCommands.Export(Store, FileNamed("other.json"), output, errors));
            Assert.Equal(1, SaveCommands.Import(Store, FileNamed("save.json"), output, errors));
            running.Store!.Dispose();
        }

        Assert.Equal("Tovrin is running; close it first.\nTovrin is running; close it first.\n", errors.ToString());
        Assert.Equal(string.Empty, output.ToString());
        Assert.False(File.Exists(FileNamed("other.json")));
        Assert.Empty(Backups());
    }

    [Fact]
    public void An_export_names_the_file_it_wrote_and_one_it_could_not_write()
    {
        Write("ZoPoints", 500);
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(0, SaveCommands.Export(Store, FileNamed("save.json"), output, errors));
        Assert.Equal(1, SaveCommands.Export(Store, Path.Combine(_folder, "no such folder", "save.json"), output, errors));

        Assert.Equal($"Progress written to {FileNamed("save.json")}.\n", output.ToString());
        Assert.StartsWith($"The progress could not be written to {Path.Combine(_folder, "no such folder", "save.json")}: ", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains("\"ZoPoints\": 500", File.ReadAllText(FileNamed("save.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_imports()
    {
        Write("ZoPoints", 7);
        File.WriteAllText(FileNamed("save.json"), "{\"version\":1,\"ints\":{\"ZoPoints\":500}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(0, SaveCommands.Import(Store, FileNamed("save.json"), TextWriter.Null, TextWriter.Null));

        Assert.Equal(500, Read("ZoPoints"));
    }

    [Fact]
    public void A_file_of_exactly_16_MB_is_still_read()
    {
        Write("ZoPoints", 7);
        string head = "{\"version\":1,\"ints\":{\"ZoPoints\":500}}";
        File.WriteAllText(FileNamed("save.json"), head + new string(' ', ImportFile.MaxBytes - head.Length));

        Assert.Equal(0, SaveCommands.Import(Store, FileNamed("save.json"), TextWriter.Null, TextWriter.Null));

        Assert.Equal(500, Read("ZoPoints"));
    }
}
