using System.Runtime.CompilerServices;
using Tovrin.Content.Services;
using Zorvan.Engine.Services;

namespace Tovrin.Content.Tests;

/// <summary>Plays the host's part before any test runs: names the app as the game's host does.</summary>
internal static class TestIdentity
{
    [ModuleInitializer]
    internal static void NameTheApp() => AppServices.Identity = TovrinIdentity.App;
}
