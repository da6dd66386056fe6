namespace Playtime.Desktop.Drawing;

/// <summary>The running checksum a zlib stream ends with, over the data it inflates to.</summary>
internal sealed class Adler32
{
    private const uint Modulus = 65521;

    // The most bytes that can be summed before the second sum could overflow 32 bits.
    private const int BlockBytes = 5552;

    private uint _a = 1;
    private uint _b;

    public uint Value => (_b << 16) | _a;

    public void Append(ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            var block = data[..Math.Min(BlockBytes, data.Length)];
            foreach (var value in block)
            {
                _a += value;
                _b += _a;
            }
            _a %= Modulus;
            _b %= Modulus;
            data = data[block.Length..];
        }
    }
}
