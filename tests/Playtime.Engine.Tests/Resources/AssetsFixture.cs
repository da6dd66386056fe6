/*
 * Gives resource tests a temporary assets folder, a log and byte builders for tiny WAV, Ogg and
 * PNG files. A test builds bytes with Wav, Ogg or Png, stores them with Write and reads them back
 * through a loader from Loader, which reports to the shared Log. The files hold just enough
 * structure for lengths and sizes to be read, with no real sound or picture. Dispose must run at
 * the end to remove the folder.
 */
using System.Buffers.Binary;
using System.Text;

namespace Playtime.Engine.Tests.Resources;

/// <summary>A scratch assets folder inside a scratch parent, and small writers for the formats we read.</summary>
public sealed class AssetsFixture : IDisposable
{
    public AssetsFixture()
    {
        Parent = Directory.CreateTempSubdirectory("playtime-assets-").FullName;
        Root = Path.Combine(Parent, "assets");
        Directory.CreateDirectory(Root);
        Log = new DebugLog(null);
    }

    /// <summary>Outside the assets root: nothing in here may ever be loaded.</summary>
    public string Parent { get; }

    public string Root { get; }

    public DebugLog Log { get; }

    /// <summary>
    /// Every loader made here shares the fixture's root and log, so a test can count messages after
    /// the loads. Without a codec, sprites get no texture.
    /// </summary>
    public ResourceLoader Loader(IImageCodec? codec = null) => new(Root, Log, codec);

    /// <summary>
    /// Creates any missing folders on the way, replaces a file already there and returns the full
    /// path.
    /// </summary>
    public string Write(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>PCM WAV; an optional odd-sized chunk before the samples, and a header that may claim more frames than written.</summary>
    public static byte[] Wav(int sampleRate, int channels, int bits, int frames, bool listChunkFirst = false, int missingFrames = 0)
    {
        // Bytes in one frame across all channels: 2 channels of 16 bits give 4.
        var blockAlign = channels * bits / 8;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size is unknown until everything is written, so zero holds its place and is
        // overwritten at the end.
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)bits);
        if (listChunkFirst)
        {
            writer.Write("LIST"u8);
            // The chunk declares 5 bytes, and RIFF pads odd chunks to an even length. The extra
            // zero byte is not counted in the size, so a reader that skips only 5 bytes misses the
            // "data" chunk.
            writer.Write(5);
            writer.Write("INFOx"u8);
            writer.Write((byte)0);
        }

        writer.Write("data"u8);
        // The declared size covers all frames while the bytes below leave out the missing ones.
        // With 16000 mono 16-bit frames and 8000 missing, the header claims 32000 bytes and 16000
        // follow.
        writer.Write(frames * blockAlign);
        writer.Write(new byte[(frames - missingFrames) * blockAlign]);
        writer.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>An Ogg Vorbis stream: the identification page, then one audio page per granule given.</summary>
    public static byte[] Ogg(int sampleRate, params long[] granules)
    {
        // The Vorbis identification header is 30 bytes: packet type 1, the name, the channel count
        // at 11, the sample rate at 12 and the framing bit in the last byte.
        var identification = new byte[30];
        identification[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(identification, 1);
        identification[11] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), sampleRate);
        identification[29] = 1;

        using var stream = new MemoryStream();
        stream.Write(OggPage(0x02, 0, 0, identification));
        for (var i = 0; i < granules.Length; i++)
        {
            // Audio bytes that spell the capture pattern must not be taken for a page.
            var audio = Encoding.ASCII.GetBytes("..OggS..OggS.." + new string('x', 200));
            // The last page carries the end-of-stream flag 0x04. Sequence numbers start at 1 here
            // because the identification page took 0.
            stream.Write(OggPage(i == granules.Length - 1 ? (byte)0x04 : (byte)0x00, granules[i], i + 1, audio));
        }

        return stream.ToArray();
    }

    public static byte[] Png(int width, int height)
    {
        // The 33 bytes are the 8-byte signature and a 25-byte IHDR chunk. Its checksum stays zero
        // and no pixel data follows, so only the header can be read.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    public void Dispose()
    {
        Log.Dispose();
        Directory.Delete(Parent, recursive: true);
    }

    private static byte[] OggPage(byte headerType, long granule, int sequence, byte[] body)
    {
        // A page is 27 fixed bytes, a one-entry segment table and the body. The single length byte
        // limits a body to 254 bytes, since 255 would mean the packet goes on; the audio bodies
        // here are 214.
        var page = new byte[27 + 1 + body.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(14), 0x5EED);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = 1;
        page[27] = (byte)body.Length;
        body.CopyTo(page, 28);
        // The checksum comes last because it covers the whole page, computed while its own field
        // is still zero.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggCrc.Compute(page));
        return page;
    }
}
