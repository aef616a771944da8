using System.Runtime.InteropServices;
using Tovrin.Desktop.Backend;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class AlsaErrorSilencerTests
{
    private const string Alsa = "libasound.so.2";

    [Fact]
    public void Opening_a_sound_device_that_is_not_there_prints_nothing_of_the_sound_librarys_own()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Alsa, out nint library))
        {
            return;
        }
        NativeLibrary.Free(library);

        string loud = StandardErrorOf(OpenDefaultDevice);
        string quiet = StandardErrorOf(() => AlsaErrorSilencer.Run(OpenDefaultDevice));

        Assert.DoesNotContain("ALSA lib", quiet, StringComparison.Ordinal);
        // The library prints again once the device is opened: its handler is put back.
        Assert.Equal(loud, StandardErrorOf(OpenDefaultDevice));
    }

    private static void OpenDefaultDevice()
    {
        if (snd_pcm_open(out nint pcm, "default", 0, 0) == 0)
        {
            snd_pcm_close(pcm);
        }
    }

    /// <summary>What <paramref name="action"/> writes to the process's standard error, native code included.</summary>
    private static string StandardErrorOf(Action action)
    {
        string path = Path.GetTempFileName();
        int saved = dup(2);
        int file = open(path, 1 /* O_WRONLY */);
        try
        {
            dup2(file, 2);
            action();
        }
        finally
        {
            dup2(saved, 2);
            close(file);
            close(saved);
        }
        string text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    [DllImport(Alsa)]
    private static extern int snd_pcm_open(out nint pcm, string name, int stream, int mode);

    [DllImport(Alsa)]
    private static extern int snd_pcm_close(nint pcm);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int fd, int to);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
