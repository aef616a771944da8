using System.Text;

namespace Tovrin.Desktop.Saves;

/// <summary>
/// Reads the file named for an import: only a regular file (a link is followed to its end), at most
/// <see cref="MaxBytes"/>, in one bounded pass, as strict UTF-8. A device, a pipe or a socket is refused before it is
/// opened, so an import of one never blocks or reads without end.
/// </summary>
internal static class ImportFile
{
    /// <summary>16 MiB: a saved game is a few kilobytes (a nine-tile board, the quests and about 150 numbers).</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly UTF8Encoding _strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's text, or false and the reason it cannot be imported.</summary>
    public static bool TryRead(string file, out string text, out string fault)
    {
        text = string.Empty;
        if (!File.Exists(file) && !Directory.Exists(file))
        {
            fault = $"{file} does not exist";
            return false;
        }
        try
        {
            string final = File.ResolveLinkTarget(file, returnFinalTarget: true)?.FullName ?? file;
            var info = new FileInfo(final);
            if (Directory.Exists(final))
            {
                fault = $"{file} is a folder, not a file";
                return false;
            }
            if (!info.Exists)
            {
                fault = $"{file} does not exist";
                return false;
            }
            // A device, a pipe or a socket has no length of its own; opening a pipe would wait for a writer for ever.
            if (info.Length == 0)
            {
                fault = $"{file} is empty or not a regular file";
                return false;
            }
            if (info.Length > MaxBytes)
            {
                fault = $"{file} is larger than {MaxBytes / (1024 * 1024)} MB, more than any saved progress";
                return false;
            }
            byte[] bytes = ReadBounded(final);
            if (bytes.Length > MaxBytes)
            {
                fault = $"{file} is larger than {MaxBytes / (1024 * 1024)} MB, more than any saved progress";
                return false;
            }
            ReadOnlySpan<byte> content = bytes;
            // An editor may put a byte-order mark first; the text starts after it.
            ReadOnlySpan<byte> mark = Encoding.UTF8.Preamble;
            if (content.StartsWith(mark))
            {
                content = content[mark.Length..];
            }
            text = _strict.GetString(content);
            fault = string.Empty;
            return true;
        }
        catch (DecoderFallbackException)
        {
            fault = $"{file} is not UTF-8 text";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = $"{file} could not be read: {e.Message}";
            return false;
        }
    }

    /// <summary>Up to one byte more than <see cref="MaxBytes"/>, so a file that grew after its length was read is still caught.</summary>
    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var content = new MemoryStream();
        byte[] chunk = new byte[81920];
        int read;
        while (content.Length <= MaxBytes && (read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, MaxBytes + 1 - content.Length))) > 0)
        {
            content.Write(chunk, 0, read);
        }
        return content.ToArray();
    }
}
