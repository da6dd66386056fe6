/*
 * Drives the title screen's parent area from the settings button through the gate to a link, a
 * panel or the quit question, and checks the outcome. Steps go through ParentAreaPlay, which taps
 * an object by name and then runs one frame, so an assertion sees the screen after the tap was
 * handled. Results are read from the headless host: opened links, messages, log lines and played
 * clips. xUnit builds a new instance per test case, so _play starts fresh and no state passes
 * between cases except where two runs share a data folder on purpose.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Settings;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Parent;

public sealed class ParentAreaTests : IDisposable
{
    /// <summary>
    /// Compared as an exact string, so the escaping counts too: a space must come out as %20 and
    /// the colon as %3a with a lower-case hex digit. The address and "Tiny Tots" come from
    /// ParentAreaPlay.Links, so changing either there means changing this text.
    /// </summary>
    private const string SupportMailLink = "mailto:help@example.org?subject=Feedback%20for%20Tiny%20Tots%20Gplay&body=Your%20Message%3a";
    /// <summary>
    /// StoreDetailsAddress with StoreAppId appended, both taken from ParentAreaPlay.Links.
    /// </summary>
    private const string StoreLink = "https://store.example.org/details?id=org.example.tots";

    private readonly ParentAreaPlay _play = ParentAreaPlay.Start();

    /// <summary>
    /// Pairs a button's scene object name with the link it must open. The names are matched by
    /// case: "privacy" is a button here, while "Privacy" counts as unknown in the Buttons table
    /// below.
    /// </summary>
    public static TheoryData<string, string> LinkButtons => new()
    {
        { "likeus", "https://social.example.org/tots" },
        { "moregames", "https://store.example.org/developer?id=maker" },
        { "privacy", "https://example.org/privacy" },
        { "moreApps", "https://example.org/" },
        { "contactus", SupportMailLink },
        { "rateme", StoreLink },
    };

    /// <summary>
    /// Checks both sides of the gate. The tap alone must raise the gate, play the spoken prompt and
    /// leave Opened empty; only the accepted year may add the link, once, with the settings panel
    /// still there behind the closed gate.
    /// </summary>
    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void A_link_opens_only_after_a_grown_up_year_on_the_digit_pad(string button, string link)
    {
        _play.OpenSettings();
        _play.Tap(button);

        Assert.True(_play.Gate.IsAsking);
        Assert.Contains(_play.Host.PlayedClips, clip => clip.Path == "audio/parent/ask-a-grown-up");
        Assert.Empty(_play.Opened);

        _play.AnswerGate(ParentAreaPlay.GrownUpYear);

        Assert.Equal([link], _play.Opened);
        Assert.False(_play.Gate.IsAsking);
        Assert.True(_play.Shows(SettingsPanelBuilder.PanelName));
    }

    /// <summary>
    /// 2019 lies above LatestYear (2008), so the gate refuses it. A refusal doesn't close the gate
    /// at once: it is still asking right after the submit, and closes when the shake has run out.
    /// </summary>
    [Fact]
    public void A_childs_year_shakes_the_gate_closed_and_opens_nothing()
    {
        _play.OpenSettings();
        _play.Tap("privacy");
        _play.AnswerGate("2019");
        Assert.True(_play.Gate.IsAsking);

        // A tenth of a second beyond the shake time, so the end of the shake falls inside this
        // step.
        _play.Host.Step(ParentLock.DefaultShakeTime + 0.1f);

        Assert.False(_play.Gate.IsAsking);
        Assert.Empty(_play.Opened);
        // A refusal leaves the typed year in the field, even after the gate has closed.
        Assert.Equal("2019", _play.Gate.textInput!.Text);
    }

    /// <summary>
    /// Covers the gated buttons, the ones that work without the gate and keys the controller
    /// doesn't know. The request isn't always the button's name in capitals: "moreApps" asks for
    /// QMSITE and "rateme" for RATING. Unknown keys, such as "Privacy" or the empty one, still pop
    /// but change no panel.
    /// </summary>
    public static TheoryData<string, string?, bool, bool> Buttons => new()
    {
        // button, gate request, then settings shown, credits shown (from the settings panel open)
        { "likeus", "LIKEUS", true, false },
        { "moregames", "MOREGAMES", true, false },
        { "privacy", "PRIVACY", true, false },
        { "contactus", "CONTACTUS", true, false },
        { "moreApps", "QMSITE", true, false },
        { "rateme", "RATING", true, false },
        { "progress", "PROGRESS", true, false },
        { "music", null, true, false },
        { "closeSettings", null, false, false },
        { "credits", null, false, true },
        { "closeCredits", null, true, false },
        { "settingOpen", null, true, false },
        { "Privacy", null, true, false },
        { "", null, true, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_button_pops_first_then_asks_the_gate_or_moves_between_the_panels(string button, string? request, bool settings, bool credits)
    {
        _play.OpenSettings();
        // Drops what opening the settings recorded, so that sent[0] below is the pop of the button
        // under test.
        _play.Host.ClearRecords();

        // Calls the controller directly instead of tapping, because some keys, such as
        // "closeCredits" or the empty one, have no button to tap while the settings panel is open.
        _play.Settings.BtnTapped(button);

        var sent = _play.Host.Messages.Select(m => (m.Type, m.Data)).ToList();
        Assert.Equal((MessageTypes.PopButton, (object?)1), sent[0]);
        // Only gate requests are compared, so other messages after the pop don't matter. A null
        // request means that none may be sent.
        Assert.Equal(request is null ? [] : [(ParentMessages.ParentGate, (object?)request)], sent.Skip(1).Where(m => m.Type == ParentMessages.ParentGate));
        Assert.Equal((settings, credits), (_play.Shows(SettingsPanelBuilder.PanelName), _play.Shows(CreditsPanelBuilder.PanelName)));
        Assert.Empty(_play.Opened);
    }

    /// <summary>
    /// Both runs use one data folder, and the first is disposed before the second starts, so the
    /// second can know the switch only from what was stored. The folder is declared first and
    /// therefore deleted last, after the second run has ended.
    /// </summary>
    [Fact]
    public void The_music_switch_is_remembered_across_two_runs()
    {
        using var data = new TempFolder();
        using (var first = ParentAreaPlay.Start(dataDirectory: data.Path))
        {
            first.OpenSettings();
            Assert.Equal((true, "On"), Music(first));

            first.Tap(SettingButtons.Music);

            Assert.Equal((false, "Off"), Music(first));
            Assert.Equal(MusicManager.MusicOff, first.App.Engine.SaveFile.GetInt(MusicManager.MusicCheckKey));
            Assert.Contains("musicCheck 2", first.Host.LogLines);
        }

        using var next = ParentAreaPlay.Start(dataDirectory: data.Path);
        next.OpenSettings();
        Assert.Equal((false, "Off"), Music(next));

        next.Tap(SettingButtons.Music);

        Assert.Equal((true, "On"), Music(next));
        Assert.Equal(MusicManager.MusicOn, next.App.Engine.SaveFile.GetInt(MusicManager.MusicCheckKey));
    }

    /// <summary>
    /// The star is a zero-based index, so 2 is the third star and still leads to the mail, while 3
    /// is the fourth and leads to the store. Null means that no star was tapped, which counts as a
    /// low rating.
    /// </summary>
    public static TheoryData<int?, string> Ratings => new()
    {
        { null, SupportMailLink },
        { 0, SupportMailLink },
        { 2, SupportMailLink },
        { 3, StoreLink },
        { 4, StoreLink },
    };

    [Theory]
    [MemberData(nameof(Ratings))]
    public void Three_stars_or_fewer_lead_to_the_support_mail_and_four_or_more_to_the_store(int? star, string link)
    {
        _play.OpenSettings();
        _play.Tap(SettingButtons.RateUs);
        if (star is { } index)
            _play.Tap("Star" + index);

        // The rating chooses the target, but the link still waits for the gate's answer.
        _play.Tap(RatePopupBuilder.RateButtonName);
        _play.AnswerGate(ParentAreaPlay.GrownUpYear);

        Assert.Equal([link], _play.Opened);
        Assert.True(_play.Shows(RatePopupBuilder.PopupName));
        var rating = _play.App.Component<RatePopup>(nameof(RatePopup));
        var filled = rating.stars.Select(s => s.GetComponent<UiImage>()!.Sprite == rating.fillStar);
        // Stars fill up to and including the chosen index: with star 2, indexes 0, 1 and 2 are
        // filled. Without a choice the limit is -1, so none is.
        Assert.Equal(Enumerable.Range(0, RatePopup.StarCount).Select(i => i <= (star ?? -1)), filled);
    }

    /// <summary>
    /// The popup is opened by its message while the gate is up. Nothing else here closes the gate,
    /// so opening the rating must do it.
    /// </summary>
    [Fact]
    public void Opening_the_rating_hides_a_gate_still_on_screen()
    {
        _play.OpenSettings();
        _play.Tap("privacy");

        _play.App.Engine.Messenger.Send(null, ParentMessages.RateUsPopup, 1);
        _play.Host.Frame();

        Assert.False(_play.Gate.IsAsking);
        Assert.True(_play.Shows(RatePopupBuilder.PopupName));
    }

    /// <summary>
    /// The maker's site can be asked for from the settings or the credits panel, and both requests
    /// lead to the same approval. The danger is that both panels act on it and open the page twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_approval_for_the_makers_site_opens_it_once_whichever_panel_asked(bool fromCredits)
    {
        _play.OpenSettings();
        if (fromCredits)
            _play.Tap(SettingButtons.Credits);
        _play.Tap(fromCredits ? CreditsPanelBuilder.SiteButtonName : SettingButtons.MoreApps);
        _play.AnswerGate(ParentAreaPlay.GrownUpYear);

        Assert.Equal(["https://example.org/"], _play.Opened);
        // A single approval leaves two of these log lines although Opened holds one link, so
        // hearing the approval and opening the link are separate steps.
        Assert.Equal(2, _play.Host.LogLines.Count(line => line == "fired PGreturn"));

        // The credits must be closed first, as the privacy button sits on the settings panel.
        if (fromCredits)
            _play.Tap("CloseButton");
        _play.Tap("privacy");
        _play.AnswerGate(ParentAreaPlay.GrownUpYear);
        // The second approval opens only its own link; the earlier request for the maker's site
        // must not be left pending.
        Assert.Equal(["https://example.org/", "https://example.org/privacy"], _play.Opened);
    }

    /// <summary>
    /// Builds a second app from default ParentSettings. Buttons that depend on a link must be
    /// missing, including the site button on the credits panel, while the credits button itself
    /// stays.
    /// </summary>
    [Fact]
    public void A_link_whose_setting_is_empty_has_no_button_and_with_no_target_there_is_nothing_to_rate()
    {
        using var bare = ParentAreaPlay.Start(new ParentSettings());
        bare.OpenSettings();

        Assert.All(SettingsPanelButtons, name => Assert.False(bare.Shows(name), name));
        Assert.False(bare.Shows(SettingButtons.RateUs));
        Assert.True(bare.Shows(SettingButtons.Credits));
        bare.Tap(SettingButtons.Credits);
        Assert.False(bare.Shows(CreditsPanelBuilder.SiteButtonName));

        // The counterpart with links set: the same names must now be found, so a misspelled name
        // can't make the absence check above pass.
        _play.OpenSettings();
        Assert.All(SettingsPanelButtons, name => Assert.True(_play.Shows(name), name));
    }

    [Fact]
    public void The_panel_shows_the_version()
    {
        _play.OpenSettings();
        Assert.Equal(_play.App.Engine.App.Version, _play.App.Component<TextLabel>(SettingsPanelBuilder.VersionName).Text);
    }

    public static TheoryData<string, string?, bool> QuitAnswers => new()
    {
        // year typed at the gate, the answer to "Quit Playtime?" (none: it is never asked), whether the run ends
        { ParentAreaPlay.GrownUpYear, SettingButtons.QuitYes, true },
        { ParentAreaPlay.GrownUpYear, SettingButtons.QuitNo, false },
        { ParentAreaPlay.GrownUpYear, UiPopupBuilder.CloseName, false },
        { "2019", null, false },
    };

    /// <summary>
    /// Quitting needs two yeses, the gate's and the popup's. The run must not end on the gate's
    /// approval alone, and a refused year never brings up the question.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuitAnswers))]
    public void Quit_goes_through_the_gate_and_then_asks_once_more(string year, string? answer, bool quits)
    {
        _play.OpenSettings();
        _play.Tap(SettingButtons.Quit);
        Assert.True(_play.Gate.IsAsking);
        Assert.False(_play.Shows(QuitConfirmBuilder.PopupName));

        _play.AnswerGate(year);
        // Gives a refused gate time to finish its shake and close. Accepted years go through the
        // same wait, which shows that the question stays up unanswered.
        _play.Host.Step(ParentLock.DefaultShakeTime + 0.1f);
        Assert.False(_play.App.Engine.App.QuitRequested);
        Assert.Equal(answer is not null, _play.Shows(QuitConfirmBuilder.PopupName));
        if (answer is null)
        {
            Assert.False(_play.Gate.IsAsking);
            return;
        }

        Assert.Equal(QuitConfirmBuilder.Title, _play.App.Object(QuitConfirmBuilder.PopupName).GetComponent<UiPopup>()!.Title!.Text);
        Assert.Empty(TouchTargets.TooSmall(_play.App.Engine));
        Assert.All([SettingButtons.QuitYes, SettingButtons.QuitNo],
            name => Assert.True(TouchTargets.LiveSize(_play.App.Object(name)) is { X: >= UiTouch.Minimum, Y: >= UiTouch.Minimum }, name));

        // Searches only inside the popup, so a button of the same name on another panel can't be
        // tapped by mistake.
        _play.App.Tap(_play.App.Engine.Find(QuitConfirmBuilder.PopupName)!.GetComponentsInChildren<Button>()
            .First(button => button.SceneObject.Name == answer).SceneObject);
        _play.Host.Frame();

        Assert.Equal(quits, _play.App.Engine.App.QuitRequested);
        // After a yes the popup is still shown while the quit is pending; a no or the close button
        // removes it. The settings panel stays in each case.
        Assert.Equal(quits, _play.Shows(QuitConfirmBuilder.PopupName));
        Assert.True(_play.Shows(SettingsPanelBuilder.PanelName));
    }

    /// <summary>
    /// One press closes one layer, the topmost first, and returns true when it was handled. Leaving
    /// the gate this way isn't an approval, so no return message may be sent.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_gate_first_then_the_settings()
    {
        _play.OpenSettings();
        _play.Tap("privacy");

        Assert.True(UiBackKey.Press(_play.App.Engine));
        _play.Host.Frame();
        Assert.False(_play.Gate.IsAsking);
        Assert.True(_play.Shows(SettingsPanelBuilder.PanelName));

        Assert.True(UiBackKey.Press(_play.App.Engine));
        _play.Host.Frame();
        Assert.False(_play.Shows(SettingsPanelBuilder.PanelName));
        Assert.Empty(_play.Host.MessagesOf(ParentMessages.ParentGateReturn));
    }

    /// <summary>
    /// Keys and pad alternate on one field: 1, 19, 197, 1973, then a second 3 makes 19733 and
    /// delete brings it back to 1973. The field must therefore hold a fifth digit, or delete would
    /// leave 197.
    /// </summary>
    [Fact]
    public void The_digit_pad_and_the_keyboard_type_into_one_field_and_enter_submits_it()
    {
        _play.OpenSettings();
        _play.Tap("privacy");

        _play.Host.Type("1");
        _play.Host.Frame();
        _play.Tap(UiDigitPad.KeyName(9));
        _play.Host.Type("7");
        _play.Host.Frame();
        _play.Tap(UiDigitPad.KeyName(3));
        _play.Tap(UiDigitPad.KeyName(3));
        _play.Tap(UiDigitPad.DeleteKeyName);
        Assert.Equal("1973", _play.Gate.textInput!.Text);

        _play.Host.Submit();
        Assert.Equal(["https://example.org/privacy"], _play.Opened);
    }

    [Fact]
    public void Every_target_of_the_parent_area_is_big_enough()
    {
        _play.OpenSettings();
        AssertTargets();
        _play.Tap(SettingButtons.RateUs);
        AssertTargets();
        _play.Tap(RatePopupBuilder.RateButtonName);
        AssertTargets();
        // Leaves layer by layer, first the gate and then the rating popup, because the credits
        // button is on the settings panel beneath them.
        _play.Gate.closeTapped();
        _play.Tap("CloseButton");
        _play.Tap(SettingButtons.Credits);
        AssertTargets();
    }

    /// <summary>
    /// The six buttons that depend on a configured link. RateUs is checked apart from them, since
    /// it opens the rating popup.
    /// </summary>
    private static readonly string[] SettingsPanelButtons = ["rateme", "moregames", "moreApps", "likeus", "privacy", "contactus"];

    /// <summary>
    /// Lets half a second pass before measuring, so the sizes are those of the settled screen and
    /// not of the frame right after the tap.
    /// </summary>
    private void AssertTargets()
    {
        _play.Host.Step(0.5f);
        Assert.Empty(TouchTargets.TooSmall(_play.App.Engine));
    }

    /// <summary>
    /// Reads the sound source and the label together, so a label that no longer matches what is
    /// heard fails the test.
    /// </summary>
    private static (bool Playing, string Label) Music(ParentAreaPlay play) =>
        (play.App.Object(ObjectNames.MusicManager).GetComponent<AudioSource>()!.IsPlaying,
            play.App.Component<TextLabel>(SettingsPanelBuilder.MusicTextName).Text);

    public void Dispose() => _play.Dispose();
}
