using System.Buffers.Binary;

namespace TovikWords.Engine.Assets;

/// <summary>Reads how long an Ogg Vorbis file lasts from its pages' headers, far faster than a decoder can be set up.</summary>
static class OggLength
{
    const int PageHeader = 27, SampleCountAt = 6;
    const int FirstPage = 58, VorbisMarkAt = 28, SampleRateAt = 40;

    /// <summary>In seconds. Of a file that was cut short, what its whole pages hold.</summary>
    public static float Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> page = stackalloc byte[PageHeader + byte.MaxValue];
        file.ReadExactly(page[..FirstPage]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(page[SampleRateAt..]);
        if (!page[VorbisMarkAt..].StartsWith("\u0001vorbis"u8) || rate <= 0)
            throw new InvalidDataException("It is not Ogg Vorbis.");

        long samples = 0;
        for (long start = 0, end = file.Length; start < end;)
        {
            if (RandomAccess.Read(file.SafeFileHandle, page, start) < PageHeader || !page.StartsWith("OggS"u8))
                break;
            var segments = page.Slice(PageHeader, page[PageHeader - 1]);
            start += PageHeader + segments.Length;
            foreach (var length in segments)
                start += length;
            if (start <= end)
                samples = Math.Max(samples, BinaryPrimitives.ReadInt64LittleEndian(page[SampleCountAt..]));
        }

        return samples > 0 ? (float)((double)samples / rate) : throw new InvalidDataException("It holds no sound.");
    }
}
