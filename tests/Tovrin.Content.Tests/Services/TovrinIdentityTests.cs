using System.Xml.Linq;
using Tovrin.Content.Scenes;
using Tovrin.Content.Services;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Systems.Quest;

namespace Tovrin.Content.Tests.Services;

public sealed class TovrinIdentityTests
{
    [Fact]
    public void The_version_is_the_build_property_without_the_source_revision()
    {
        string props = FindUp("Directory.Build.props");
        string? property = XDocument.Load(props).Descendants("Version").Single().Value;

        Assert.Equal(property, TovrinIdentity.Version);
        Assert.Equal($"Tovrin {property}", TovrinIdentity.NameAndVersion);
    }

    [Fact]
    public void Registering_the_scenes_names_the_game_to_the_engine_with_the_keys_and_lock_file_a_saved_game_already_uses()
    {
        AppServices.Identity = new AppIdentity("Other", "com.example.other", "other.lock");
        using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register);

        Assert.Same(TovrinIdentity.App, AppServices.Identity);
        Assert.Equal("com.zorvan.tovrinZoQuest", ZoQuestManager.QuestKey);
        Assert.Equal("tovrin.lock", PreferenceStoreStartup.LockFileName);
        Assert.Equal("Tovrin", AppServices.Identity.Name);
    }

    private static string FindUp(string fileName)
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, fileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException($"{fileName} above {AppContext.BaseDirectory}");
    }
}
