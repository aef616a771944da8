namespace Zorvan.Engine.Services;

/// <summary>
/// Who the app is, as its host names it before the first run: the name it shows and logs, the reverse-domain
/// identifier that stored keys and store pages are built from, and the lock file its running copy holds in the data
/// folder.
/// </summary>
public sealed record AppIdentity(string Name, string Identifier, string LockFileName);
