using System.Text;
using Zorvan.Engine.Audio;

namespace Zorvan.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>A RIFF WAVE file with the given format fields and data bytes, plus an unknown chunk before the data.</summary>
    private static MemoryStream Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, bool withExtraChunk = true)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0u);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16u);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (withExtraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3u);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write((uint)data.Length);
        w.Write(data);
        w.Flush();
        stream.Position = 0;
        return stream;
    }

    public static TheoryData<ushort, ushort, byte[], float[]> Formats => new()
    {
        { 1, 8, new byte[] { 128, 255, 0, 192 }, new[] { 0f, 127 / 128f, -1f, 0.5f } },
        { 1, 16, new byte[] { 0x00, 0x40, 0x00, 0xC0, 0xFF, 0x7F, 0x00, 0x80 }, new[] { 0.5f, -0.5f, 32767 / 32768f, -1f } },
        { 1, 24, new byte[] { 0, 0, 0x40, 0, 0, 0xC0 }, new[] { 0.5f, -0.5f } },
        { 3, 32, BitConverter.GetBytes(0.25f).Concat(BitConverter.GetBytes(-2f)).ToArray(), new[] { 0.25f, -1f } },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Wav_samples_of_each_supported_format_read_as_floats_from_minus_one_to_one(ushort format, ushort bits, byte[] data, float[] expected)
    {
        AudioClip clip = AudioClip.LoadWav("Beep", Wav(format, 1, 22050, bits, data));

        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(expected.Length, clip.Samples.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], clip.Samples[i], 4);
        }
    }

    [Fact]
    public void A_stereo_wav_keeps_its_frames_and_length()
    {
        var data = new byte[8000 * 2 * 2];
        AudioClip clip = AudioClip.LoadWav("Music", Wav(1, 2, 8000, 16, data, withExtraChunk: false));

        Assert.Equal(2, clip.Channels);
        Assert.Equal(8000, clip.FrameCount);
        Assert.Equal(1f, clip.Length, 4);
    }

    public static TheoryData<byte[]> BrokenFiles => new()
    {
        Encoding.ASCII.GetBytes("RIFX\0\0\0\0WAVE"),
        Encoding.ASCII.GetBytes("RIFF\0\0\0\0AVI "),
        Wav(1, 1, 8000, 16, new byte[4]).ToArray()[..^2],
        Wav(1, 1, 8000, 16, new byte[4]).ToArray()[..48],
        Wav(2, 1, 8000, 4, new byte[4]).ToArray(),
        Wav(1, 6, 8000, 16, new byte[12]).ToArray(),
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_not_a_readable_wav_is_refused(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.LoadWav("Broken", new MemoryStream(bytes)));
    }

    [Fact]
    public void A_clip_made_in_code_must_hold_whole_frames()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("Odd", 44100, 2, new float[3]));
        Assert.Equal(0.5f, AudioClip.FromSamples("Tone", 100, 1, new float[50]).Length, 4);
    }
}
