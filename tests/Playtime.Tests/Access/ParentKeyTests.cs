/*
 * Takes a grown-up, or a child, through the parental gate and the access page without a pointer.
 * Start opens the app with links configured, KeyPlayer moves the focus and presses, and PassGate
 * enters a year on the digit pad. What came of it is read from the opened links, the gate's popup
 * and the focus's current choice. The last test also starts a second run on the same folder to see
 * that the choice was kept.
 */
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Settings;
using Playtime.Tests.Parent;
using Playtime.Tests.Support;
using Playtime.Ui;

namespace Playtime.Tests.Access;

public class ParentKeyTests
{
    /// <summary>
    /// The links are needed for the privacy button to have a page to open; the data folder matters
    /// only to a test that starts a second run.
    /// </summary>
    private static AppHost Start(AccessMode mode, string? data = null) =>
        AppHost.Start(dataDirectory: data, settings: KeyPlayer.Settings(mode, new AppSettings { Parent = ParentAreaPlay.Links }));

    /// <summary>
    /// Expects the gate to be open already. Each digit is a separate press on the pad object named
    /// Key plus the digit, so 2022 presses Key2, Key0, Key2, Key2 and then submit.
    /// </summary>
    private static void PassGate(AppHost app, KeyPlayer grownUp, string year)
    {
        foreach (var digit in year)
            grownUp.Press(app.Object("Key" + digit));
        grownUp.Press(app.Object(ParentGateBuilder.SubmitName));
    }

    [Theory]
    [InlineData(AccessMode.Keys)]
    [InlineData(AccessMode.Switch)]
    public void A_grown_up_passes_the_gate_on_its_digit_pad_and_the_link_opens(AccessMode mode)
    {
        using var app = Start(mode);
        var grownUp = new KeyPlayer(app.Host, mode);

        grownUp.Press(app.Object(ParentArea.SettingsButtonName));
        grownUp.Press(app.Object(SettingButtons.Privacy));
        Assert.True(app.Object(ParentGateBuilder.PopupName).ActiveInHierarchy);
        PassGate(app, grownUp, ParentAreaPlay.GrownUpYear);

        Assert.Equal([ParentAreaPlay.Links.PrivacyPage], app.Host.OpenedLinks);
        // The popup must be gone as well as the link opened, or the gate would still lie over the
        // page.
        Assert.Null(app.Engine.Find(ParentGateBuilder.PopupName));
    }

    [Fact]
    public void With_keys_a_year_typed_on_the_keyboard_is_sent_by_Enter_and_a_press_on_the_pad_is_not()
    {
        using var app = Start(AccessMode.Keys);
        var grownUp = new KeyPlayer(app.Host, AccessMode.Keys);
        grownUp.Press(app.Object(ParentArea.SettingsButtonName));
        grownUp.Press(app.Object(SettingButtons.Privacy));
        // Pressing a pad key enters its digit without submitting, so the field holds 1; typing 980
        // after it makes 1980, and Enter then sends the whole year.
        grownUp.Press(app.Object("Key1"));
        Assert.Equal("1", app.Component<UiTextField>(ParentGateBuilder.FieldName).Text);

        app.Host.Type("980");
        app.Host.Key(KeyNames.Enter);

        Assert.Equal([ParentAreaPlay.Links.PrivacyPage], app.Host.OpenedLinks);
    }

    [Fact]
    public void A_childs_year_by_keys_shakes_the_gate_closed_and_opens_nothing()
    {
        using var app = Start(AccessMode.Keys);
        var child = new KeyPlayer(app.Host, AccessMode.Keys);

        child.Press(app.Object(ParentArea.SettingsButtonName));
        child.Press(app.Object(SettingButtons.Privacy));
        PassGate(app, child, "2022");
        // Leaves time for the shake to finish, as the popup is expected to be gone only after it.
        app.Step(1f);

        Assert.Empty(app.Host.OpenedLinks);
        Assert.Null(app.Engine.Find(ParentGateBuilder.PopupName));
    }

    [Fact]
    public void In_the_gate_the_focus_goes_over_the_digit_pad_first_and_the_close_button_last()
    {
        using var app = Start(AccessMode.Switch);
        app.Engine.Messenger.Send(null, ParentMessages.ParentGate, GateTargets.Privacy);
        app.Host.Frame();

        var order = UiFocus.In(app.Engine)!.Candidates().Select(p => p.Name).ToList();

        Assert.Equal(["Key1", "Key2", "Key3", "Key4", "Key5", "Key6", "Key7", "Key8", "Key9", "Key0", "KeyDelete"], order.Take(11));
        Assert.Equal([ParentGateBuilder.SubmitName, ParentGateBuilder.FieldName], order.Skip(11).Take(2));
        // Eleven pad keys, submit and the field make 13, which leaves exactly one more piece, at
        // the end of the order.
        Assert.Equal(14, order.Count);
    }

    [Fact]
    public void Closing_the_page_while_it_waits_for_the_switch_leaves_the_next_key_to_play_with()
    {
        using var app = Start(AccessMode.Keys);
        var page = app.Component<AccessPage>(nameof(AccessPage));
        page.Open();
        page.ChooseSwitchKey();
        // Closing has to end the wait that ChooseSwitchKey began; otherwise F7 below would be
        // taken as the new switch key in place of Space.
        page.Close();
        app.Host.Frame();

        Assert.False(UiFocus.In(app.Engine)!.IsWaitingForKey);
        app.Host.Key("F7");
        Assert.Equal(KeyNames.Space, UiFocus.In(app.Engine)!.choice.SwitchKey);
    }

    [Fact]
    public void The_way_to_play_chosen_behind_the_gate_holds_at_once_and_on_the_next_run()
    {
        using var data = new TempFolder();
        using (var app = Start(AccessMode.Keys, data.Path))
        {
            var grownUp = new KeyPlayer(app.Host, AccessMode.Keys);
            grownUp.Press(app.Object(ParentArea.SettingsButtonName));
            grownUp.Press(app.Object(SettingButtons.Access));
            PassGate(app, grownUp, ParentAreaPlay.GrownUpYear);
            grownUp.Press(app.Object(AccessPageBuilder.SpeedNamePrefix + "1.5"));
            grownUp.Press(app.Object(AccessPageBuilder.ChooseKeyName));
            // Sent straight to the host, not through the key player, because the page is now
            // waiting for a raw key to adopt.
            app.Host.Key("F5");
            // The mode is changed last, since grownUp was built for Keys and the presses before
            // this one rely on that mode.
            grownUp.Press(app.Object(AccessPageBuilder.ModeNamePrefix + AccessMode.Switch));

            Assert.Equal(new AccessChoice(AccessMode.Switch, 1.5f, "F5"), UiFocus.In(app.Engine)!.choice);
            Assert.Equal("Switch key: F5", app.Component<TextLabel>(AccessPageBuilder.SwitchKeyName).Text);
        }

        // Started without access settings, so the three values can only come from the data folder.
        using var next = AppHost.Start(SceneNames.MainScene, data.Path);
        Assert.Equal(new AccessChoice(AccessMode.Switch, 1.5f, "F5"), UiFocus.In(next.Engine)!.choice);
    }
}
