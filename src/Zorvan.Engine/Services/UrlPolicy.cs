namespace Zorvan.Engine.Services;

/// <summary>
/// Decides which addresses may be handed to the system's opener: absolute http, https and mailto only, and no
/// longer than <see cref="MaxLength"/> characters (longer ones are no real page and fail to launch).
/// </summary>
public static class UrlPolicy
{
    /// <summary>The longest address, in characters, that may be opened.</summary>
    public const int MaxLength = 4096;

    private static readonly string[] _allowedSchemes = { "http", "https", "mailto" };

    /// <summary>True when <paramref name="url"/> may be opened; otherwise <paramref name="reason"/> says why not, for the log.</summary>
    public static bool IsAllowed(string? url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return false;
        }
        if (url.Length > MaxLength)
        {
            reason = $"the address is {url.Length} characters long, more than {MaxLength}";
            return false;
        }
        foreach (char c in url)
        {
            // Spaces, controls and quote or shell characters never belong in an address we open.
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\'' or '`' or '\\' or '<' or '>' or '|' or '^' or '{' or '}')
            {
                reason = $"the address holds the character U+{(int)c:X4}";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            reason = "the address is not absolute";
            return false;
        }
        if (Array.IndexOf(_allowedSchemes, uri.Scheme.ToLowerInvariant()) < 0)
        {
            reason = $"the scheme '{uri.Scheme}' is not allowed";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeMailto && string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address has no host";
            return false;
        }
        if (url.Contains(';') || url.Contains("$(", StringComparison.Ordinal))
        {
            reason = "the address holds shell syntax";
            return false;
        }
        reason = string.Empty;
        return true;
    }
}
