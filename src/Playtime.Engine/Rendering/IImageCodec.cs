namespace Playtime.Engine;

/// <summary>Turns PNG bytes into textures and back. The window supplies a real one; tests a headless one.</summary>
public interface IImageCodec
{
    /// <summary>Null when the bytes are not an image this codec can read; never throws on bad input.</summary>
    Texture? Decode(byte[] png);

    byte[] Encode(Texture texture);
}
