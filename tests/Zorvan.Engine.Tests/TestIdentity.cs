using System.Runtime.CompilerServices;
using Zorvan.Engine.Services;

namespace Zorvan.Engine.Tests;

/// <summary>Plays the host's part before any test runs: names the app as the game's host does.</summary>
internal static class TestIdentity
{
    [ModuleInitializer]
    internal static void NameTheApp() => AppServices.Identity = new AppIdentity("Tovrin", "com.zorvan.tovrin", "tovrin.lock");
}
