using System.Buffers.Binary;

namespace Zorvan.Engine.Audio;

/// <summary>Parses the chunks of a RIFF WAVE stream into an <see cref="AudioClip"/>.</summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    // Larger files are not sound effects; refusing them keeps a bad header from allocating gigabytes.
    private const int MaxDataBytes = 64 * 1024 * 1024;

    public static AudioClip Read(string name, Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (ReadTag(reader) != "RIFF")
        {
            throw new InvalidDataException("Not a RIFF file.");
        }
        reader.ReadUInt32();
        if (ReadTag(reader) != "WAVE")
        {
            throw new InvalidDataException("Not a WAVE file.");
        }

        ushort format = 0;
        int channels = 0;
        int sampleRate = 0;
        int bits = 0;
        byte[]? data = null;
        while (data is null)
        {
            string tag;
            uint size;
            try
            {
                tag = ReadTag(reader);
                size = reader.ReadUInt32();
            }
            catch (EndOfStreamException)
            {
                break;
            }
            if (tag == "fmt ")
            {
                byte[] fmt = ReadExactly(reader, size);
                if (fmt.Length < 16)
                {
                    throw new InvalidDataException("The format chunk is too short.");
                }
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                if (format == FormatExtensible && fmt.Length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                }
            }
            else if (tag == "data")
            {
                data = ReadExactly(reader, size);
            }
            else
            {
                Skip(reader, size);
            }
            if ((size & 1) == 1 && data is null)
            {
                Skip(reader, 1);
            }
        }

        if (channels == 0)
        {
            throw new InvalidDataException("No format chunk before the data.");
        }
        if (data is null)
        {
            throw new InvalidDataException("No data chunk.");
        }
        if (channels is < 1 or > 2 || sampleRate <= 0)
        {
            throw new InvalidDataException($"Unsupported layout: {channels} channels at {sampleRate} Hz.");
        }
        float[] samples = Decode(format, bits, data);
        int whole = samples.Length - samples.Length % channels;
        return AudioClip.FromSamples(name, sampleRate, channels, whole == samples.Length ? samples : samples[..whole]);
    }

    private static float[] Decode(ushort format, int bits, byte[] data)
    {
        int bytes = bits / 8;
        if (format == FormatFloat && bits == 32)
        {
            var floats = new float[data.Length / 4];
            for (int i = 0; i < floats.Length; i++)
            {
                floats[i] = Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(i * 4)), -1f, 1f);
            }
            return floats;
        }
        if (format != FormatPcm || bytes is < 1 or > 4 || bits % 8 != 0)
        {
            throw new InvalidDataException($"Unsupported sample format {format} with {bits} bits.");
        }
        var samples = new float[data.Length / bytes];
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> s = data.AsSpan(i * bytes, bytes);
            samples[i] = bytes switch
            {
                // 8-bit samples are unsigned around 128; wider ones are signed.
                1 => (s[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                3 => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16))) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return samples;
    }

    private static string ReadTag(BinaryReader reader)
    {
        byte[] tag = reader.ReadBytes(4);
        if (tag.Length < 4)
        {
            throw new EndOfStreamException();
        }
        return System.Text.Encoding.ASCII.GetString(tag);
    }

    private static byte[] ReadExactly(BinaryReader reader, uint size)
    {
        if (size > MaxDataBytes)
        {
            throw new InvalidDataException($"A chunk of {size} bytes is too large.");
        }
        byte[] bytes = reader.ReadBytes((int)size);
        if (bytes.Length < size)
        {
            throw new InvalidDataException("The file ends inside a chunk.");
        }
        return bytes;
    }

    private static void Skip(BinaryReader reader, uint size)
    {
        if (size > MaxDataBytes)
        {
            throw new InvalidDataException($"A chunk of {size} bytes is too large.");
        }
        reader.ReadBytes((int)size);
    }
}
