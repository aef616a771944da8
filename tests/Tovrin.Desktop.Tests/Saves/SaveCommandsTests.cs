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
        Assert.DoesNotContain("500", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_file_is_refused_with_its_fault_and_leaves_the_store_and_its_folder_as_they_were()
    {
        Write("ZoPoints", 500);
        File.WriteAllText(FileNamed("bad.json"), "{\"version\":1,\"ints\":{\"ZoPoints\":-3}}");
        var errors = new StringWriter();

        Assert.Equal(1, SaveCommands.Import(Store, FileNamed("bad.json"), TextWriter.Null, errors));

        Assert.Contains("\"ZoPoints\" is -3", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(500, Read("ZoPoints"));
        Assert.Empty(Backups());
        Assert.Equal(1, SaveCommands.Import(Store, FileNamed("missing.json"), TextWriter.Null, errors));
    }
}
