/*
 * Exercises the headless host where the engine meets its platform: opening links, the save
 * directory and image decoding. The host keeps a record of opened links and log lines, which the
 * link test compares with the return value. The codec needs no host and is tested on byte arrays
 * alone.
 */
using Playtime.Engine;

namespace Playtime.Engine.Tests.Hosting;

public sealed class PlatformTests
{
    /// <summary>
    /// The scheme decides: http, https and mailto pass. Text that is no link, even the empty
    /// string, has to give false and not an exception, as nothing here would catch one.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:support@example.com?subject=Hello%20there", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("not a link", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_opened_and_anything_else_is_refused_with_a_log_line(string url, bool opened)
    {
        using var host = new HeadlessHost();

        var result = host.Engine.App.OpenUrl(url);

        Assert.Equal(opened, result);
        Assert.Equal(opened ? [url] : [], host.OpenedLinks);
        Assert.Equal(opened ? 0 : 1, host.LogLines.Count(line => line.StartsWith("Link refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void Disposing_the_host_deletes_its_temporary_data_directory_after_the_stores_are_written()
    {
        var host = new HeadlessHost();
        var directory = host.Engine.App.DataDirectory;
        host.Engine.SaveFile.SetInt("musicCheck", 1);
        // The frame gets the store written, so the file is there beforehand and the missing
        // directory later is due to Dispose.
        host.Frame();
        Assert.True(File.Exists(Path.Combine(directory, EngineOptions.SaveFileName)));

        host.Dispose();

        Assert.False(Directory.Exists(directory));
    }

    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 1, 0, 0, 0, 0, 64, 8, 6, 0, 0, 0, 0, 0, 0, 0 }, 256, 64)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0B, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 1, 0, 0, 0, 0, 64, 8, 6, 0, 0, 0, 0, 0, 0, 0 }, 0, 0)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x44, 0x41, 0x54, 0, 0, 1, 0, 0, 0, 0, 64, 8, 6, 0, 0, 0, 0, 0, 0, 0 }, 0, 0)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 0 }, 0, 0)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0x7F, 0, 0, 0, 0, 0, 0, 64, 8, 6, 0, 0, 0, 0, 0, 0, 0 }, 0, 0)]
    public void The_headless_codec_reads_a_png_s_size_and_refuses_anything_else(byte[] bytes, int width, int height)
    {
        var texture = new HeadlessImageCodec().Decode(bytes);

        (int, int)? expected = width == 0 ? null : (width, height);
        // A row's width of 0 stands for a refusal and becomes null, so one comparison covers both
        // a wrong size and bytes wrongly accepted.
        Assert.Equal(expected, texture is null ? null : (texture.Width, texture.Height));
        // Encode hands back the very array given to Decode, and does so from a second codec, so
        // the bytes travel with the texture.
        if (texture is not null)
            Assert.Same(bytes, new HeadlessImageCodec().Encode(texture));
    }
}
