/*
 * Gives OggReader its access to raw bytes: ReadAt loads a block from a seekable stream, and the
 * other methods look inside it. ReadAt and HasTag answer a range beyond the data with null or
 * false.
 */
using System.Buffers.Binary;

namespace Playtime.Engine;

/// <summary>Bounded reads of file headers: a short or hostile file gives null, never an exception.</summary>
internal static class BinaryHeader
{
    public static byte[]? ReadAt(Stream stream, long offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > stream.Length)
            return null;
        var buffer = new byte[count];
        stream.Seek(offset, SeekOrigin.Begin);
        stream.ReadExactly(buffer);
        return buffer;
    }

    public static bool HasTag(ReadOnlySpan<byte> data, int offset, string tag)
    {
        if (offset < 0 || offset + tag.Length > data.Length)
            return false;
        for (var i = 0; i < tag.Length; i++)
        {
            if (data[offset + i] != tag[i])
                return false;
        }

        return true;
    }

    /// <summary>
    /// The caller must have checked that four bytes remain at the offset; a shorter rest throws.
    /// </summary>
    public static uint UInt32LittleEndian(ReadOnlySpan<byte> data, int offset) =>
        BinaryPrimitives.ReadUInt32LittleEndian(data[offset..]);
}
