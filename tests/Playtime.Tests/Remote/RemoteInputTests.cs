/*
 * Serves bad remote files to a started app and checks that it refuses them without losing saved
 * stickers, storing a version or ending a routine. The theories run over two kinds of file, the ad
 * configuration and the promotion, and the small helpers hide which kind is in play: one builds
 * the text, one serves it, one starts the app against it and one names its cache file. A test
 * first puts preferences or a cached copy in the data folder, then serves the text, then starts
 * the app and steps it until a log line or value appears. The server and the data folder live as
 * long as the test instance, so several starts in one test share what is on disk.
 */
using Playtime.Ads;
using Playtime.Engine;
using Playtime.Promo;
using Playtime.Remote;
using Playtime.Rewards;
using Playtime.Settings;
using Playtime.Tests.Promo;
using Playtime.Tests.Support;

namespace Playtime.Tests.Remote;

/// <summary>What a broken or hostile server may send in either remote file: nothing of it may cost the child's stickers or stop a routine.</summary>
public sealed class RemoteInputTests : IDisposable
{
    /// <summary>
    /// The doubled backslash makes this the six characters of a JSON escape, not a surrogate. The
    /// served bytes stay plain ASCII, and the lone half only comes into being when the JSON text is
    /// decoded.
    /// </summary>
    private const string Unpaired = "\\ud800";
    private const string Marker = "MARKED-FOR-THE-TEST";

    private readonly PromoFileServer _server = new();
    private readonly TempFolder _data = new();

    /// <summary>
    /// Public because the public theory methods take it as a parameter type.
    /// </summary>
    public enum RemoteFile
    {
        AdConfiguration,
        Promotion,
    }

    public void Dispose()
    {
        _server.Dispose();
        _data.Dispose();
    }

    private const string AdPath = "/ads/config.json";

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the JSON's own braces stand as
    /// they are. The admob value goes in without quotes, which lets a caller pass a number or a
    /// quoted JSON string. The text holds two closing braces in a row only at its end, and the
    /// DamagedCopies rows rely on that.
    /// </summary>
    private static string AdConfiguration(string version, string admob = "30") =>
        $$$"""{"update": "{{{version}}}", "interstitial": {"admob": {{{admob}}}, "saVideo": 10, "saIntertitial": 20, "UnityIntertitial": 25, "UnityVideo": 14}, "banners": {"admobBanner": true, "saBanner": false}}""";

    private void Serve(RemoteFile file, string text)
    {
        if (file == RemoteFile.AdConfiguration)
            _server.Answer(AdPath, System.Text.Encoding.UTF8.GetBytes(text));
        else
            _server.ServeText(text);
    }

    private string FileWithVersion(RemoteFile file, string version) =>
        file == RemoteFile.AdConfiguration ? AdConfiguration(version) : _server.FileText(version);

    /// <summary>
    /// Sets the address of the file under test only; the other section keeps whatever AppSettings
    /// gives it.
    /// </summary>
    private AppHost Start(RemoteFile file) => AppHost.Start(
        dataDirectory: _data.Path,
        settings: file == RemoteFile.AdConfiguration
            ? new AppSettings { Ads = new AdSettings { ConfigAddress = _server.BaseAddress + AdPath } }
            : new AppSettings { Promo = new PromoSettings { FileAddress = _server.FileAddress, AppId = PromoFileServer.AppId } });

    private static string CacheFile(RemoteFile file) =>
        file == RemoteFile.AdConfiguration ? AdManager.CacheFileName : CanvasCrossPromo.CacheFileName;

    /// <summary>
    /// Writes straight into the preferences file the app will open, so no app may be running on the
    /// folder yet. Both objects are disposed on return, before the first start. Sticker 2, for
    /// example, gets image number 5 and position (2, -2, 0).
    /// </summary>
    private void PlaceTwoStickers()
    {
        using var log = new DebugLog(null);
        using var preferences = new PreferenceStore(_data.File(EngineOptions.PreferencesFileName), log);
        for (var i = 1; i <= 2; i++)
        {
            preferences.SetInt(StickerKeys.ListNumber(i), i + 3);
            preferences.SetFloat(StickerKeys.X(i), i);
            preferences.SetFloat(StickerKeys.Y(i), -i);
            preferences.SetFloat(StickerKeys.Z(i), 0f);
        }
        preferences.SetInt(StickerKeys.NumberOfStickers, 2);
    }

    /// <summary>
    /// A null refusal means the file must be accepted. Ten million characters fail on the size of
    /// the download, 65 pass that and fail on the version's own limit, and 64 is the longest
    /// version taken.
    /// </summary>
    public static TheoryData<RemoteFile, int, string?> Versions => new()
    {
        { RemoteFile.AdConfiguration, 10_000_000, "download failed (response too large)" },
        { RemoteFile.Promotion, 10_000_000, "download failed (response too large)" },
        { RemoteFile.AdConfiguration, 65, "is 65 characters long, more than 64" },
        { RemoteFile.Promotion, 65, "is 65 characters long, more than 64" },
        { RemoteFile.AdConfiguration, 64, null },
        { RemoteFile.Promotion, 64, null },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void A_long_version_is_a_bad_file_and_the_sticker_book_survives_two_starts(RemoteFile file, int length, string? refusal)
    {
        PlaceTwoStickers();
        var version = new string('7', length);
        Serve(file, FileWithVersion(file, version));

        // The second start runs on what the first one left on disk, so damage that only shows when
        // the files are read back is caught too. The app is disposed at the end of each round.
        for (var start = 1; start <= 2; start++)
        {
            using var app = Start(file);
            if (refusal is null)
                app.StepUntil(() => app.Engine.Preferences.GetString(RemoteVersion.PreferenceKey) == version, "the version stored");
            else
                app.StepUntil(() => app.Logged(refusal), "the refusal");
            // Two more seconds let routines run on past the awaited event; an error they log later
            // would otherwise be missed.
            app.Step(2f);
            Assert.DoesNotContain(app.Host.LogLines, line => line.Contains("Error in", StringComparison.Ordinal));
        }

        // This start has no remote address set by the test, so the values below come from the
        // folder. Group 2 was written as image 2 + 3 = 5 at X = 2.
        using var after = AppHost.Start(dataDirectory: _data.Path);
        var preferences = after.Engine.Preferences;
        Assert.Equal((2, 5, 2f), (preferences.GetInt(StickerKeys.NumberOfStickers), preferences.GetInt(StickerKeys.ListNumber(2)), preferences.GetFloat(StickerKeys.X(2))));
        Assert.Empty(Directory.GetFiles(_data.Path, "*.damaged-*"));
        // Version and cached file go together: both are kept for an accepted file and neither for
        // a refused one.
        Assert.Equal(refusal is null ? version : "", preferences.GetString(RemoteVersion.PreferenceKey));
        Assert.Equal(refusal is null, File.Exists(_data.File(CacheFile(file))));
    }

    /// <summary>
    /// The rows put the lone half in a version, a number, a number after a good digit, a flag, an
    /// unknown member's name and list, and values nothing reads. A Replace must match the built
    /// text to the character, spaces included; otherwise the row would serve a good file and wait
    /// in vain for the refusal.
    /// </summary>
    public static TheoryData<RemoteFile, string> UnpairedSurrogates => new()
    {
        { RemoteFile.AdConfiguration, AdConfiguration(Unpaired) },
        { RemoteFile.AdConfiguration, AdConfiguration("7", $"\"{Unpaired}\"") },
        { RemoteFile.AdConfiguration, AdConfiguration("7").Replace("\"saIntertitial\": 20", $"\"saIntertitial\": \"2{Unpaired}\"", StringComparison.Ordinal) },
        { RemoteFile.AdConfiguration, AdConfiguration("7").Replace("\"admobBanner\": true", $"\"admobBanner\": \"{Unpaired}\"", StringComparison.Ordinal) },
        { RemoteFile.AdConfiguration, AdConfiguration("7").Replace("\"saBanner\": false", $"\"saBanner\": \"\\udfff\"", StringComparison.Ordinal) },
        { RemoteFile.AdConfiguration, AdConfiguration("7").Replace("\"banners\"", $"\"{Unpaired}\": [\"{Unpaired}\"], \"banners\"", StringComparison.Ordinal) },
        { RemoteFile.Promotion, Marked(PromoVersion) },
        { RemoteFile.Promotion, Marked(PromoSlots.NameKey(1)) },
        { RemoteFile.Promotion, Marked(PromoSlots.NameKey(9)) },
        { RemoteFile.Promotion, Marked(PromoSlots.DownloadKey(31)) },
        { RemoteFile.Promotion, Marked(PromoSlots.LinkKey(2)) },
        { RemoteFile.Promotion, Marked("somethingNothingReads") },
        { RemoteFile.Promotion, Marked(PromoSlots.NameKey(4)).Replace($"\"{PromoSlots.NameKey(4)}\"", $"\"image4{Unpaired}\"", StringComparison.Ordinal) },
    };

    private const string PromoVersion = CanvasCrossPromo.VersionMember;

    // The promotion file as the server makes it, one member's value replaced by an unpaired surrogate.
    private static string Marked(string member)
    {
        // This server lives only long enough to build the text. The marker is written as an
        // ordinary value and swapped, quotes included, once the JSON is finished, so the backslash
        // of the escape goes in raw.
        using var server = new PromoFileServer();
        var text = server.FileText(member == PromoVersion ? Marker : "1", section => section[member] = Marker);
        return text.Replace($"\"{Marker}\"", $"\"a{Unpaired}b\"", StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(UnpairedSurrogates))]
    public void An_unpaired_surrogate_anywhere_makes_a_bad_file_that_is_refused_with_one_line_and_no_routine_dies(RemoteFile file, string text)
    {
        Serve(file, text);
        var loads = 0;
        // Subscribed before the start so that a load during the first steps is counted as well.
        AdManager.LoadAdmobInterstitual += () => loads++;
        using var app = Start(file);

        app.StepUntil(() => app.Logged("it holds a text that is not valid Unicode"), "the refusal");
        app.Step(3f);

        Assert.DoesNotContain(app.Host.LogLines, line => line.Contains("Error in", StringComparison.Ordinal));
        Assert.False(File.Exists(_data.File(CacheFile(file))));
        Assert.Equal("", app.Engine.Preferences.GetString(RemoteVersion.PreferenceKey));
        // A refused file must have no effect: no interstitial load is asked for, and no promotion
        // picture is fetched from the server.
        if (file == RemoteFile.AdConfiguration)
            Assert.Equal(0, loads);
        else
            Assert.Equal(0, _server.PictureHits());
    }

    /// <summary>
    /// In the second row the final braces become the end of the banners, a padding member full of
    /// spaces and one last brace. It is still well-formed JSON, so only its size can be the reason
    /// for refusing it.
    /// </summary>
    public static TheoryData<string, string> DamagedCopies => new()
    {
        { AdConfiguration(Unpaired), "it holds a text that is not valid Unicode" },
        { AdConfiguration("7").Replace("}}", "}, \"padding\": \"" + new string(' ', (int)RemoteDocument.DefaultMaxBytes) + "\"}", StringComparison.Ordinal), $"larger than {RemoteDocument.DefaultMaxBytes} bytes" },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_kept_copy_that_is_no_good_file_is_removed_and_the_file_fetched_again(string kept, string problem)
    {
        File.WriteAllText(_data.File(AdManager.CacheFileName), kept);
        // The stored version already equals the one served, so comparing versions would show
        // nothing new. The braces close the store before the app opens the same file.
        using (var log = new DebugLog(null))
        using (var preferences = new PreferenceStore(_data.File(EngineOptions.PreferencesFileName), log))
            preferences.SetString(RemoteVersion.PreferenceKey, "7");
        Serve(RemoteFile.AdConfiguration, AdConfiguration("7", "44"));

        using var app = Start(RemoteFile.AdConfiguration);
        var manager = AdManager.Find(app.Engine)!;
        // The kept copies carry the weight 30, so 44 can only have come from the download.
        app.StepUntil(() => manager.AdmobWeight == 44, "the fresh copy applied");

        Assert.True(app.Logged($"the cached copy is damaged ({problem}); removed"));
        Assert.Equal(AdConfiguration("7", "44"), File.ReadAllText(_data.File(AdManager.CacheFileName)));
    }
}
