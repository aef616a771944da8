using System.Xml.Linq;
using Tovrin.Content.Services;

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
