/*
 * Exercises the static ResourceFolders registry, which keeps factories under path strings and runs
 * the matching ones when a prefix is loaded. Both tests depend on the HeadlessHarness from the
 * field initializer, because filed entries last only for that harness's run.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Objects;

public sealed class ResourceFoldersTests : IDisposable
{
    private HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private sealed class Note(string text)
    {
        public string Text = text;
    }

    [Fact]
    public void Loading_a_folder_gives_fresh_assets_of_the_type_filed_under_it_in_filing_order()
    {
        ResourceFolders.Register("Notes/B", () => new Note("b"));
        ResourceFolders.Register("Other/C", () => new Note("c"));
        ResourceFolders.Register("Notes/A", () => new Note("a"));
        // Shares the prefix but yields an int, so the load for Note has to pass over it.
        ResourceFolders.Register("Notes/Number", () => 7);

        List<Note> first = ResourceFolders.LoadAll<Note>("Notes/");
        Assert.Equal(new[] { "b", "a" }, first.Select(n => n.Text));
        first[0].Text = "changed";

        Assert.Equal(new[] { "b", "a" }, ResourceFolders.LoadAll<Note>("Notes/").Select(n => n.Text));
        // Prefixes are compared case-sensitively, so the lowercase form matches nothing.
        Assert.Empty(ResourceFolders.LoadAll<Note>("notes/"));
    }

    [Fact]
    public void A_new_run_starts_with_no_assets_filed()
    {
        ResourceFolders.Register("Notes/A", () => new Note("a"));
        _harness.Dispose();

        // Stored in the field so that the closing Dispose ends this second run.
        _harness = HeadlessHarness.Start();

        Assert.Empty(ResourceFolders.LoadAll<Note>("Notes/"));
    }
}
