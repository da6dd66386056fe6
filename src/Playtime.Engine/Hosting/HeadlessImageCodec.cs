using System.Buffers.Binary;

namespace Playtime.Engine;

/// <summary>
/// Reads what a test needs of a PNG without decoding pixels: the signature, the size from the IHDR
/// chunk, and the bytes, kept as they came. Anything else is not an image.
/// </summary>
public sealed class HeadlessImageCodec : IImageCodec
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Larger sides are refused as damaged or hostile.</summary>
    public const int MaxSide = 16384;

    public Texture? Decode(byte[] png)
    {
        if (png is null || png.Length < 33 || !png.AsSpan(0, 8).SequenceEqual(Signature))
            return null;
        var chunkLength = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(8, 4));
        if (chunkLength != 13 || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            return null;
        var width = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20, 4));
        if (width == 0 || height == 0 || width > MaxSide || height > MaxSide)
            return null;
        return new Texture((int)width, (int)height, null, png);
    }

    /// <summary>The kept bytes of a decoded texture, or a minimal valid PNG header of the texture's size.</summary>
    public byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.Encoded is { } kept)
            return kept;
        var header = new byte[33];
        Signature.CopyTo(header, 0);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), 13);
        "IHDR"u8.CopyTo(header.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(16), (uint)texture.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(20), (uint)texture.Height);
        header[24] = 8;
        header[25] = 6;
        return header;
    }
}
