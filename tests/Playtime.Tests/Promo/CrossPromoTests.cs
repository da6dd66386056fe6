/*
 * Runs the app against a local promotion server and checks the cross-promotion panel from download
 * to opened link. Most tests start a PromoRun on a temporary folder, step it until the More apps
 * button shows or a log line appears, then inspect files, request counts and panel objects.
 * Restart tests dispose one run before starting another on the same folder, while the server's
 * request counts carry on across runs. Slot k's picture is 100 + k pixels wide, which is how a
 * test recognises it on screen or on disk.
 */
using Microsoft.Extensions.Configuration;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Promo;
using Playtime.Remote;
using Playtime.Tests.Services;
using Playtime.Tests.Support;

namespace Playtime.Tests.Promo;

public sealed class CrossPromoTests
{
    /// <summary>
    /// Slot 4 at version 1 gives testapp_slot4_v1.png. This holds only for slots whose name the
    /// test has not edited in the served file.
    /// </summary>
    private static string PictureFile(string dataDirectory, int slot, string version) =>
        Path.Combine(dataDirectory, $"{PromoFileServer.AppId}_{PromoFileServer.NameOf(slot)}_v{version}.png");

    [Fact]
    public void The_first_start_keeps_the_file_and_every_picture_and_a_second_start_downloads_no_picture()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        using (var first = new PromoRun(server.FileAddress, data.Path))
        {
            // Checked straight after the start, before the run has been stepped on to receive its
            // pictures.
            Assert.False(first.ButtonShown);
            first.WaitUntilReady();
        }

        Assert.True(File.Exists(data.File(CanvasCrossPromo.CacheFileName)));
        Assert.All(Enumerable.Range(1, PromoSlots.Count), slot => Assert.True(File.Exists(PictureFile(data.Path, slot, "1")), $"slot {slot}"));
        // Counts are cumulative for the server, so this figure is the baseline the second run must
        // leave unchanged.
        var downloaded = server.PictureHits();
        Assert.Equal(PromoSlots.Count, downloaded);

        using var second = new PromoRun(server.FileAddress, data.Path);
        second.WaitUntilReady();
        Assert.Equal(downloaded, server.PictureHits());
    }

    [Fact]
    public void Opened_the_panel_shows_each_slot_s_picture_in_its_place_and_each_tile_its_name()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        using var run = new PromoRun(server.FileAddress, data.Path);
        run.WaitUntilReady();

        run.App.Tap(run.Promo.btnReady!);
        run.App.Host.Frame();

        var promo = run.Promo;
        Assert.True(promo.CrossPromoCanvas!.ActiveSelf);
        // Listed in slot order, since the widths are compared with 101, 102 and so on. Seven panel
        // parts take slots 1 to 7, then each tile takes two: tile 0 has its background from slot 8
        // and its icon from slot 9, tile 1 from slots 10 and 11. Swapping any two entries breaks
        // the comparison.
        UiImage[] places =
        [
            promo.Background!, promo.Header!, promo.closebtn!, promo.MainHeadline!, promo.MainDownLoadBtn!, promo.WhiteLine!, promo.WhiteLineText!,
            .. Enumerable.Range(0, PromoSlots.TileCount).SelectMany(tile => new[] { promo.Iconbg[tile]!, promo.Icon[tile]! }),
        ];
        Assert.Equal(Enumerable.Range(1, PromoSlots.Count).Select(slot => 100 + slot), places.Select(place => place.Sprite!.Width));
        // A tile's label comes from the name of its icon slot, 9 + 2 × tile: "Fox Counting" for
        // tile 0 and "slot11" for tile 1.
        Assert.Equal(
            Enumerable.Range(0, PromoSlots.TileCount).Select(tile => PromoFileServer.NameOf(9 + 2 * tile)),
            promo.IconName.Select(label => label!.Text));

        Assert.Empty(TouchTargets.OverlapsAndStrays(run.App.Engine, promo.CrossPromoCanvas));

        // The close button is the back key's, and the panel opens again as it was.
        Assert.True(Playtime.Ui.UiBackKey.Press(run.App.Engine));
        Assert.False(promo.CrossPromoCanvas.ActiveSelf);
        run.App.Tap(promo.btnReady!);
        Assert.True(promo.CrossPromoCanvas.ActiveSelf);
        // Width 101 is slot 1's picture, so closing the panel has not dropped its sprites.
        Assert.Equal(101, promo.Background!.Sprite!.Width);
    }

    [Theory]
    [InlineData("Fox Counting", "Fox Counting", PromoPanelLayout.NameSize)]
    [InlineData("Sixteen letters!", "Sixteen letters!", PromoPanelLayout.NameSize)]
    [InlineData("Counting with the fox", "Counting with the fox", 19.809525f)]
    [InlineData("Counting with the fox and the owl, all day", "Counting with the fox a...", PromoPanelLayout.NameSmallest)]
    [InlineData("", "", PromoPanelLayout.NameSize)]
    public void A_long_app_name_is_set_smaller_and_one_too_long_even_then_is_cut_short(string name, string shown, float size)
    {
        // Room is reckoned as characters times font size. The 21 characters of "Counting with the
        // fox" at 19.809525 take about 416, the same as 16 characters at 26. The name cut short is
        // 26 characters long, counting its three dots. The 0.01 in the last check allows for float
        // rounding.
        var (text, fontSize) = PromoPanelLayout.NameLook(name);
        Assert.Equal(shown, text);
        Assert.Equal(size, fontSize, 3);
        // What is shown takes no more room than a full-size name that fits.
        Assert.True(text.Length * fontSize <= PromoPanelLayout.NameFullLength * PromoPanelLayout.NameSize + 0.01f, $"{text} at {fontSize}");
    }

    [Fact]
    public void A_new_version_shows_the_kept_pictures_now_and_fetches_new_ones_under_new_names_on_the_next_start()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        using (var first = new PromoRun(server.FileAddress, data.Path))
            first.WaitUntilReady();
        // Changed between runs, so the second run starts with version 1 kept in its folder while
        // the server already offers version 2.
        server.ServeFile("2");

        using (var second = new PromoRun(server.FileAddress, data.Path))
        {
            second.WaitUntilReady();
            // The button can show from kept pictures before the version check is done, so the
            // stored version is awaited separately. Only then does an unchanged picture count
            // prove that noticing version 2 fetched nothing.
            second.App.StepUntil(() => second.App.Engine.Preferences.GetString(RemoteVersion.PreferenceKey) == "2", "the version check");
            Assert.Equal(PromoSlots.Count, server.PictureHits());
        }

        using (var third = new PromoRun(server.FileAddress, data.Path))
            third.WaitUntilReady();
        // The third run fetches a full second set, and the version 1 files stay on disk beside it.
        Assert.Equal(2 * PromoSlots.Count, server.PictureHits());
        Assert.All(Enumerable.Range(1, PromoSlots.Count), slot =>
        {
            Assert.True(File.Exists(PictureFile(data.Path, slot, "1")));
            Assert.True(File.Exists(PictureFile(data.Path, slot, "2")));
        });
    }

    [Fact]
    public void Pictures_still_arriving_for_the_kept_file_are_kept_under_its_version_when_the_server_has_moved_on()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        File.WriteAllText(data.File(CanvasCrossPromo.CacheFileName), server.FileText("3"));
        // Together with the kept file above, this builds the state of an app that knows version 3
        // but has no pictures yet. The store and its log are disposed before the run opens the
        // same preferences file.
        using (var log = new DebugLog(null))
        using (var preferences = new PreferenceStore(data.File(EngineOptions.PreferencesFileName), log))
            preferences.SetString(RemoteVersion.PreferenceKey, "3");
        server.ServeFile("4");
        // Has to come before the run starts, so that the version check finishes while the version
        // 3 pictures are still outstanding.
        server.HoldPictures();

        using (var run = new PromoRun(server.FileAddress, data.Path))
        {
            run.App.StepUntil(() => run.App.Engine.Preferences.GetString(RemoteVersion.PreferenceKey) == "4", "the version check");
            // The component already reports version 4 while version 3 pictures are on their way.
            // File names must therefore use the version the load began with; naming them from this
            // field on arrival would produce the _v4 files ruled out below.
            Assert.Equal("4", run.Promo.jsonVersion);
            server.ReleasePictures();
            run.WaitUntilReady();
        }

        Assert.All(Enumerable.Range(1, PromoSlots.Count), slot => Assert.True(File.Exists(PictureFile(data.Path, slot, "3")), $"slot {slot}"));
        Assert.Empty(Directory.GetFiles(data.Path, "*_v4.png"));

        // The next start takes the new file and fetches its pictures under its own version.
        using (var next = new PromoRun(server.FileAddress, data.Path))
            next.WaitUntilReady();
        Assert.All(Enumerable.Range(1, PromoSlots.Count), slot => Assert.True(File.Exists(PictureFile(data.Path, slot, "4")), $"slot {slot}"));
    }

    [Fact]
    public void A_picture_answering_500_restarts_the_load_after_a_wait_that_doubles_and_the_button_stays_hidden()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        var broken = PromoFileServer.PicturePath(17);
        server.Answer(broken, "no"u8.ToArray(), status: 500);
        using var run = new PromoRun(server.FileAddress, data.Path);

        // Waits for the log line as well as the request, so that the time taken next is when the
        // app had noticed the failure.
        run.App.StepUntil(() => server.Hits(broken) == 1 && run.App.Logged($"HTTP 500 {PromoFileServer.AppId} {server.BaseAddress}{broken}"), "the failed picture");
        var failedAt = run.App.Host.Time;
        run.App.StepUntil(() => server.Hits(broken) == 2, "the first retry");
        // Measured in the host's stepped time. The half second on top allows for frame steps and
        // for the request to reach the server.
        Assert.InRange(run.App.Host.Time - failedAt, CanvasCrossPromo.FirstRetrySeconds, CanvasCrossPromo.FirstRetrySeconds + 0.5f);

        var retriedAt = run.App.Host.Time;
        run.App.StepUntil(() => server.Hits(broken) == 3, "the second retry");
        // The second wait is twice the first, counted from the moment the first retry reached the
        // server.
        Assert.InRange(run.App.Host.Time - retriedAt, 2 * CanvasCrossPromo.FirstRetrySeconds, 2 * CanvasCrossPromo.FirstRetrySeconds + 0.5f);
        Assert.False(run.ButtonShown);

        // Mended on the server, the next attempt makes the panel ready.
        server.Answer(broken, PromoFileServer.Png(117, 50));
        run.WaitUntilReady();
    }

    [Fact]
    public void A_kept_picture_that_is_damaged_or_too_large_is_fetched_again_and_replaced()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        using (var first = new PromoRun(server.FileAddress, data.Path))
            first.WaitUntilReady();
        File.WriteAllBytes(PictureFile(data.Path, 4, "1"), "not a picture"u8.ToArray());
        // SetLength makes the file one byte over the download limit without writing out its
        // content.
        using (var huge = File.Open(PictureFile(data.Path, 20, "1"), FileMode.Create))
            huge.SetLength(Playtime.Engine.WebSettings.DefaultMaxBodyBytes + 1);
        var downloaded = server.PictureHits();

        using var second = new PromoRun(server.FileAddress, data.Path);
        second.WaitUntilReady();

        // Only slots 4 and 20 are asked for again; the other kept pictures are used as they are.
        Assert.Equal(downloaded + 2, server.PictureHits());
        Assert.Equal(PromoFileServer.Png(104, 50), File.ReadAllBytes(PictureFile(data.Path, 4, "1")));
        // A served picture is 33 bytes: an 8 byte signature and a header chunk of 4 + 4 + 13 + 4.
        Assert.Equal(33, new FileInfo(PictureFile(data.Path, 20, "1")).Length);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("up/../../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("C:escape")]
    [InlineData("bell\u0007name")]
    [InlineData("line\nbreak")]
    public void A_slot_name_that_is_no_plain_file_name_fails_its_slot_and_nothing_is_written_outside_the_data_folder(string name)
    {
        using var server = new PromoFileServer();
        using var outer = new TempFolder();
        // The data folder sits inside another temporary folder, so a file written one level up
        // would show in the listing of the outer one.
        var data = Path.Combine(outer.Path, "data");
        Directory.CreateDirectory(data);
        server.ServeFile("1", section => section[PromoSlots.NameKey(12)] = name);
        using var run = new PromoRun(server.FileAddress, data);

        run.App.StepUntil(() => run.App.Logged("slot 12 is left out"), "the refusal");
        // Goes on in real time so the other slots' pictures can arrive and be counted.
        run.RunFor(0.5);

        Assert.False(run.ButtonShown);
        Assert.Equal([data], Directory.GetFileSystemEntries(outer.Path));
        // One refused name costs only its own slot: the other pictures are still kept, though the
        // button stays hidden because the set is incomplete.
        Assert.Equal(PromoSlots.Count - 1, Directory.GetFiles(data, "*.png").Length);
        Assert.Equal(0, server.Hits(PromoFileServer.PicturePath(12)));
    }

    [Theory]
    [InlineData("../1")]
    [InlineData("1/2")]
    public void A_version_that_is_no_plain_file_name_part_fails_every_slot(string version)
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        server.ServeFile(version);
        using var run = new PromoRun(server.FileAddress, data.Path);

        // The version is part of every picture's file name, so no slot can be kept. Slot 31 is the
        // last one, which is why its refusal is awaited.
        run.App.StepUntil(() => run.App.Logged("slot 31 is left out"), "the refusals");

        Assert.Empty(Directory.GetFiles(data.Path, "*.png"));
        Assert.Equal(0, server.PictureHits());
    }

    [Theory]
    [InlineData("""{"lastNetworkUpdate": "1"}""")]
    [InlineData("""{"lastNetworkUpdate": "1", "testapp": {}}""")]
    [InlineData("""{"lastNetworkUpdate": "1", "testapp": 5}""")]
    [InlineData("""{"lastNetworkUpdate": "1", "testapp": ["image1Background"]}""")]
    public void Without_a_section_of_members_for_this_app_nothing_is_fetched_or_offered(string file)
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        server.ServeText(file);
        using var run = new PromoRun(server.FileAddress, data.Path);

        // A missing section, one without members, a number and an array all end in this same log
        // line.
        run.App.StepUntil(() => run.App.Logged("has no section \"testapp\""), "the missing section");
        run.RunFor(0.3);

        Assert.False(run.ButtonShown);
        Assert.Equal(0, server.PictureHits());
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_promotion_file_that_is_no_json_object_is_not_kept_and_nothing_is_offered(string file)
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        server.ServeText(file);
        using var run = new PromoRun(server.FileAddress, data.Path);

        run.App.StepUntil(() => run.App.Logged("is not a JSON object"), "the refusal");
        run.RunFor(0.3);

        Assert.False(run.ButtonShown);
        // Nothing unusable is left behind for the next start to read as its kept file.
        Assert.False(File.Exists(Path.Combine(data.Path, CanvasCrossPromo.CacheFileName)));
    }

    [Fact]
    public void A_tapped_app_asks_the_gate_and_only_a_passed_gate_opens_the_last_tapped_link()
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        using var run = new PromoRun(server.FileAddress, data.Path);
        run.WaitUntilReady();
        var promo = run.Promo;
        var gate = run.App.Component<ParentLock>(ParentArea.GateName);
        run.App.Tap(promo.btnReady!);
        // Forgets what was recorded so far, so the message counts below cover only the taps on
        // tiles.
        run.App.ClearRecords();

        run.App.Tap(promo.Iconbg[0]!.SceneObject);
        Assert.Equal([GateTargets.CrossPromo], run.App.MessagesOf(ParentMessages.ParentGate).Select(m => m.Data));
        Assert.True(gate.IsAsking);
        // A year that does not pass: the gate closes within the next second and no link opens.
        AnswerGate(run, "1850");
        run.App.Step(1f);
        Assert.False(gate.IsAsking);
        Assert.Empty(run.App.Host.OpenedLinks);

        run.App.Tap(promo.Iconbg[3]!.SceneObject);
        run.App.Tap(promo.Iconbg[3]!.SceneObject);
        // Each tap asks the gate again, yet passing it once opens a single link.
        Assert.Equal(2, run.App.MessagesOf(ParentMessages.ParentGate).Count());
        AnswerGate(run, (DateTime.Now.Year - 35).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Tile t uses link t + 2, so tile 3 opens link 5. Tile 0's link from the failed attempt
        // must not open as well.
        Assert.Equal([PromoFileServer.LinkOf(5)], run.App.Host.OpenedLinks);
    }

    /// <summary>
    /// Types the year on the digit pad, one key per character, then submits and runs a frame so the
    /// gate can act on it. The text must hold digits only, as each character is turned into a key
    /// number by subtracting '0'.
    /// </summary>
    private static void AnswerGate(PromoRun run, string year)
    {
        foreach (var digit in year)
            run.App.Tap(run.App.Object(Playtime.Ui.UiDigitPad.KeyName(digit - '0')));
        run.App.Tap(run.App.Object(ParentGateBuilder.SubmitName));
        run.App.Host.Frame();
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    public void A_link_that_is_not_http_or_https_asks_no_gate_and_opens_nothing(string link)
    {
        using var server = new PromoFileServer();
        using var data = new TempFolder();
        // Link 2 belongs to tile 0, the one tapped below.
        server.ServeFile("1", section => section[PromoSlots.LinkKey(2)] = link);
        using var run = new PromoRun(server.FileAddress, data.Path);
        run.WaitUntilReady();
        run.App.Tap(run.Promo.btnReady!);
        run.App.ClearRecords();

        run.App.Tap(run.Promo.Iconbg[0]!.SceneObject);
        // Sends the message to go to the link without any gate, to show that the refused tap left
        // no link waiting to be opened.
        run.App.Engine.Messenger.Send(null, ParentMessages.OnGoToLink, 0);

        Assert.Empty(run.App.MessagesOf(ParentMessages.ParentGate));
        Assert.Empty(run.App.Host.OpenedLinks);
        Assert.True(run.App.Logged("is not an http or https address; ignored"));
    }

    [Fact]
    public void Without_an_address_nothing_is_fetched_and_the_button_never_shows()
    {
        using var data = new TempFolder();
        using var run = new PromoRun("", data.Path);
        run.RunFor(0.2);

        Assert.False(run.ButtonShown);
        Assert.True(run.App.Logged("no promotion address is set"));
    }

    [Fact]
    public void The_services_server_s_promotion_makes_the_panel_ready_through_its_one_address()
    {
        using var server = new ServicesServer();
        using var data = new TempFolder();
        // Only the services address is configured, so the promotion's address has to be derived
        // from it.
        var settings = Playtime.Settings.AppSettings.Read(
            new Microsoft.Extensions.Configuration.ConfigurationBuilder().AddCommandLine([$"--App:ServicesAddress={server.BaseAddress}"]).Build(), _ => { });
        using var app = AppHost.Start(dataDirectory: data.Path, settings: settings);
        var promo = app.Component<CanvasCrossPromo>(nameof(CanvasCrossPromo));

        app.StepUntil(() => promo.btnReady!.ActiveSelf, "the More apps button");

        // The pictures carry the prefix playtime here, not the testapp id that PromoRun sets.
        Assert.Equal(PromoSlots.Count, Directory.GetFiles(data.Path, "playtime_*_v1.png").Length);
        Assert.Equal("Owl Letters", promo.AppName[3]);
    }
}
