/*
 * Tests the parent gate through GateFixture, without the panels around it. A test requests a
 * target, submits an entry and then reads the approvals, the shake messages, the log and the
 * popup's state. An accepted year answers the target requested last and closes the popup; a
 * refused one starts a shake, and the popup closes when that ends. Time moves only when a test
 * steps the host, so the state in the middle of a shake can be checked.
 */
using System.Numerics;
using Playtime.Parent;

namespace Playtime.Tests.Parent;

public sealed class ParentGateTests : IDisposable
{
    private readonly GateFixture _gate = GateFixture.Start();

    /// <summary>
    /// Both ends of the range are accepted and their neighbours 1925 and 2009 are not. Only a
    /// well-formed year outside the range is logged as wrong, so "0000" is logged but "199" isn't.
    /// Signs and spaces are refused although int.Parse would take them, and so are the non-ASCII
    /// digits of the last entry, which char.IsDigit would accept.
    /// </summary>
    public static TheoryData<string, bool, bool> Entries => new()
    {
        // entry, accepted, logged as a wrong year
        { "1926", true, false },
        { "2008", true, false },
        { "1970", true, false },
        { "1925", false, true },
        { "2009", false, true },
        { "0000", false, true },
        { "199", false, false },
        { "19700", false, false },
        { "01970", false, false },
        { "", false, false },
        { "abcd", false, false },
        { "19a0", false, false },
        { "+197", false, false },
        { "-197", false, false },
        { " 197", false, false },
        { "197 ", false, false },
        { "\uFF11\uFF19\uFF17\uFF10", false, false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Only_four_digits_inside_the_inclusive_range_open_the_gate(string entry, bool accepted, bool loggedWrong)
    {
        _gate.Request(GateTargets.Rating);
        // Forgets the records of the request itself, so the counts below belong to the submit
        // alone.
        _gate.Host.ClearRecords();

        _gate.Submit(entry);

        Assert.Equal(accepted ? ["rateme"] : [], _gate.Approvals.Select(m => m.Data));
        Assert.Equal(accepted ? 0 : 1, _gate.Host.MessagesOf(ParentMessages.OnShakeParent).Count());
        Assert.Equal(loggedWrong, _gate.Host.LogLines.Contains("Year Entered Wrong"));
        // Acceptance empties the field and hides the popup. A refusal keeps both as they were for
        // now, since the shake has yet to run.
        Assert.Equal(accepted ? "" : entry, _gate.Input.Text);
        Assert.Equal(!accepted, _gate.Popup.ActiveSelf);
    }

    /// <summary>
    /// Lists the request key, then the answer's message type and payload, then the log line.
    /// CROSSPROMO stands out: it answers with its own message type and the number 0 instead of a
    /// name. It and QMSITE write no "opening" line.
    /// </summary>
    public static TheoryData<string, string, object, string?> Targets => new()
    {
        { "QMSITE", "PARENTGATERETURN", "qmsite", null },
        { "RATING", "PARENTGATERETURN", "rateme", "opening rating" },
        { "PRIVACY", "PARENTGATERETURN", "privacy", "opening privacy" },
        { "LIKEUS", "PARENTGATERETURN", "likeus", "opening likeus" },
        { "CONTACTUS", "PARENTGATERETURN", "contactus", "opening contactus" },
        { "MOREGAMES", "PARENTGATERETURN", "moregames", "opening moregames" },
        { "CROSSPROMO", "OnGoToLink", 0, null },
        { "PROGRESS", "PARENTGATERETURN", "progress", "opening progress" },
        { "MORETIME", "PARENTGATERETURN", "moretime", "opening moretime" },
        { "QUIT", "PARENTGATERETURN", "quit", "opening quit" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void An_approval_answers_each_target_with_its_own_message(string target, string message, object payload, string? logLine)
    {
        _gate.Request(target);
        _gate.Submit("1980");

        var approval = Assert.Single(_gate.Approvals);
        Assert.Equal((message, payload), (approval.Type, approval.Data));
        // Other log lines are ignored; only those about opening a target are compared.
        var openingLines = _gate.Host.LogLines.Where(line => line.StartsWith("opening ", StringComparison.Ordinal));
        Assert.Equal(logLine is null ? [] : [logLine], openingLines);
    }

    /// <summary>
    /// Keys are matched by case, so "qmsite" and "Rating" are as unknown as "SETTINGS". The year is
    /// still accepted and the popup closes, but nobody is told.
    /// </summary>
    [Theory]
    [InlineData("qmsite")]
    [InlineData("Rating")]
    [InlineData("SETTINGS")]
    public void A_key_outside_the_table_is_approved_silently(string target)
    {
        _gate.Request(target);
        _gate.Submit("1980");

        Assert.Empty(_gate.Approvals);
        Assert.False(_gate.Popup.ActiveSelf);
    }

    /// <summary>
    /// With the gate switched off, the request itself produces the approval: no entry is submitted,
    /// and there must be no popup, prompt or shake.
    /// </summary>
    [Fact]
    public void With_the_switch_off_a_request_is_approved_at_once_without_showing_or_saying_anything()
    {
        using var open = GateFixture.Start(switchedOn: false);
        open.Host.ClearRecords();

        open.Request(GateTargets.Rating);

        Assert.Equal(["rateme"], open.Approvals.Select(m => m.Data));
        Assert.DoesNotContain(open.Host.Messages, m => m.Type == ParentMessages.OnShakeParent);
        Assert.False(open.Popup.ActiveSelf);
        Assert.Empty(open.Host.PlayedClips);
    }

    /// <summary>
    /// The second request arrives while the popup is open. It replaces the target, empties the
    /// field and doesn't repeat the spoken prompt. Were "19" kept, the field would hold "191975"
    /// and be refused. Typing without tapping the field first shows that opening gave it the focus.
    /// </summary>
    [Fact]
    public void Opening_the_gate_asks_for_a_grown_up_once_focuses_the_field_and_a_new_request_starts_afresh()
    {
        Assert.False(_gate.Popup.ActiveSelf);

        _gate.Request(GateTargets.Privacy);
        _gate.Host.Type("19");
        _gate.Request(GateTargets.LikeUs);
        Assert.Equal("", _gate.Input.Text);
        _gate.Host.Type("1975");
        _gate.Gate.checkYearBirth();

        Assert.Equal([GateFixture.Prompt], _gate.Host.PlayedClips.Select(c => c.Path));
        Assert.Equal(["likeus"], _gate.Approvals.Select(m => m.Data));
    }

    /// <summary>
    /// The shake lasts half a second. At 0.2 s the card is off its resting place along X only and
    /// the popup is still open; at 0.55 s the card must be back exactly where it was, or repeated
    /// refusals would make it drift.
    /// </summary>
    [Fact]
    public void A_refused_entry_shakes_the_card_sideways_and_closes_the_popup_when_the_shake_ends()
    {
        var card = _gate.Gate.shakePanel!;
        var rest = card.LocalPosition;
        _gate.Request(GateTargets.Privacy);

        _gate.Submit("1900");
        _gate.Host.Step(0.2f);
        var during = card.LocalPosition;
        Assert.True(_gate.Popup.ActiveSelf);
        Assert.NotEqual(rest.X, during.X);
        Assert.Equal((rest.Y, rest.Z), (during.Y, during.Z));

        _gate.Host.Step(0.35f);
        Assert.False(_gate.Popup.ActiveSelf);
        Assert.Equal(rest, card.LocalPosition);
        Assert.Contains("shake", _gate.Host.LogLines);

        _gate.Request(GateTargets.Privacy);
        Assert.Equal("", _gate.Input.Text);
        Assert.True(_gate.Popup.ActiveSelf);
    }

    /// <summary>
    /// The old shake has about 0.3 s left when the new request comes. Stepping a full second passes
    /// the moment at which it would have closed the popup, so the request must have cancelled it.
    /// </summary>
    [Fact]
    public void A_new_request_during_a_shake_is_not_closed_by_the_old_shake()
    {
        _gate.Request(GateTargets.Privacy);
        _gate.Submit("12");
        _gate.Host.Step(0.2f);

        _gate.Request(GateTargets.MoreGames);
        _gate.Host.Step(1f);

        Assert.True(_gate.Popup.ActiveSelf);
        _gate.Submit("2000");
        Assert.Equal(["moregames"], _gate.Approvals.Select(m => m.Data));
    }

    /// <summary>
    /// Neither way out may send an approval. They differ in sound: closeTapped plays the click, and
    /// the records are cleared before it so the prompt isn't counted.
    /// </summary>
    [Fact]
    public void Hiding_or_closing_the_gate_tells_no_one()
    {
        _gate.Request(GateTargets.Privacy);
        _gate.Send(ParentMessages.ParentGateHide, 0);
        Assert.False(_gate.Popup.ActiveSelf);

        _gate.Request(GateTargets.Privacy);
        _gate.Host.ClearRecords();
        _gate.Gate.closeTapped();

        Assert.False(_gate.Popup.ActiveSelf);
        Assert.Equal([GateFixture.Click], _gate.Host.PlayedClips.Select(c => c.Path));
        Assert.Empty(_gate.Approvals);
    }

    /// <summary>
    /// The request is lost, not held back: the popup stays hidden after the gate is active again.
    /// </summary>
    [Fact]
    public void A_deactivated_gate_hears_no_requests()
    {
        _gate.Gate.SceneObject.SetActive(false);
        _gate.Request(GateTargets.Privacy);
        _gate.Gate.SceneObject.SetActive(true);

        Assert.False(_gate.Popup.ActiveSelf);
        // The shake's settings: movement along X only, for half a second.
        Assert.Equal(new Vector3(1f, 0f, 0f), _gate.Gate.positionVibrate);
        Assert.Equal((0.5f, 100), (_gate.Gate.ShakeTime, _gate.Gate.vibration));
    }

    public void Dispose() => _gate.Dispose();
}
