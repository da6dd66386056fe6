/*
 * Drives the parent area's progress page and the two things a parent can change there, the daily
 * limit and the stored counts. A gate return carrying the progress result opens it: the controls
 * are refilled from the store first, then the popup is shown. The store is looked up through the
 * running tracker at each use, so no copy is held here, and a change is saved through that tracker
 * before the controls are redrawn. The row, bar and button lists must be filled beforehand, which
 * ProgressPageBuilder does.
 */
using Playtime.App;
using Playtime.Engine;
using Playtime.Progress;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>
/// The progress page of the parent area, opened from the settings panel after the gate: what was
/// played, a week of minutes, the daily limit and clearing it all. It reads and writes the store of
/// the long-lived <see cref="ProgressTracker"/>.
/// </summary>
public sealed class ProgressPage : Component
{
    public UiPopup? page;
    public UiPopup? confirm;
    public List<ProgressRow> rows = new();
    public List<ProgressBar> bars = new();
    public List<UiTextButton> limitButtons = new();
    public TextLabel? stickers;
    public UiTheme theme = ParentPalette.Theme;

    /// <summary>The tallest bar, in UI units: the busiest day of the week, or an hour if none is longer.</summary>
    public float chartHeight = 180f;

    public const float ChartFloorMinutes = 60f;

    /// <summary>
    /// Null when no tracker is found; the methods that need the store then return before touching
    /// any record.
    /// </summary>
    private ProgressStore? Store => ProgressTracker.Find(Engine)?.Store;

    private DateOnly Today => ProgressTracker.Find(Engine)?.Today ?? ProgressDays.FromTicks(Engine.LocalTime.Ticks);

    protected override void OnEnable() => Messenger.AddListener(ParentMessages.ParentGateReturn, OnParentGateReturn);

    protected override void OnDisable() => Messenger.RemoveListener(ParentMessages.ParentGateReturn, OnParentGateReturn);

    public void OnParentGateReturn(Message message)
    {
        if (message.AsString() == GateTargets.ProgressResult)
            Open();
    }

    public void Open()
    {
        Refresh();
        page?.Show();
    }

    public void Close()
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        confirm?.Hide();
        page?.Hide();
    }

    public void ChooseLimit(int minutes)
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        if (Store is not { } store)
            return;
        store.DailyLimitMinutes = minutes;
        ProgressTracker.Find(Engine)?.Save();
        // Reads the limit back from the store, so the marked button shows what the store holds,
        // not what was asked for.
        ShowLimit(store.DailyLimitMinutes);
    }

    public void AskClear()
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        confirm?.Show();
    }

    public void Clear()
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        confirm?.Hide();
        if (Store is not { } store)
            return;
        store.Clear(Today);
        ProgressTracker.Find(Engine)?.Save();
        Log("progress cleared");
        Refresh();
    }

    public void KeepProgress()
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        confirm?.Hide();
    }

    public void Refresh()
    {
        if (Store is not { } store)
            return;
        foreach (var row in rows)
            row.Show(store.Game(row.Game));
        var week = store.LastDays(Today, bars.Count);
        // The floor keeps a quiet week from filling the chart and rules out a division by zero. If
        // the busiest day has 30 minutes, the scale stays at 60 and its bar is 180 * 30 / 60 = 90
        // units; with 120 minutes it gets the full 180.
        var tallest = (float)Math.Max(ChartFloorMinutes, week.Count == 0 ? 0 : week.Max(d => d.Minutes));
        // The last entry of the week is the one labelled as today.
        for (var i = 0; i < bars.Count && i < week.Count; i++)
            bars[i].Show(week[i].Day, (float)week[i].Minutes, chartHeight * (float)week[i].Minutes / tallest, i == week.Count - 1);
        if (stickers != null)
            stickers.Text = "Stickers earned: " + store.Stickers.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowLimit(store.DailyLimitMinutes);
    }

    private void ShowLimit(int minutes)
    {
        // Buttons and choices are paired by index, so both must keep the same order; a limit that
        // matches no choice leaves the buttons quiet.
        for (var i = 0; i < limitButtons.Count && i < ProgressStore.LimitChoices.Count; i++)
        {
            var chosen = ProgressStore.LimitChoices[i] == minutes;
            var style = chosen ? theme.Button : theme.QuietButton;
            var button = limitButtons[i];
            if (button.Face is { } face)
                face.Color = style.Face;
            if (button.Edge is { } edge)
                edge.Color = style.Edge;
            if (button.Label is { } label)
            {
                label.Color = style.Ink;
                label.Bold = chosen;
            }
        }
    }
}
