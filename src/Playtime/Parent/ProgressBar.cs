using System.Globalization;
using System.Numerics;
using Playtime.Engine;

namespace Playtime.Parent;

/// <summary>One day of the week's chart: a bar standing on the base line, its minutes above it and the day's name under it.</summary>
public sealed class ProgressBar : Component
{
    public RoundedPanel? bar;
    public TextLabel? minutes;
    public TextLabel? day;
    public float width = 48f;

    public void Show(DateOnly date, float playedMinutes, float height, bool isToday)
    {
        var whole = (int)Math.Round(playedMinutes);
        if (bar != null)
        {
            bar.SceneObject.SetActive(height >= 1f);
            bar.Size = new Vector2(width, Math.Max(height, 1f));
            bar.SceneObject.LocalPosition = new Vector3(0f, height / 2f, 0f);
        }

        if (minutes != null)
        {
            minutes.Text = whole.ToString(CultureInfo.InvariantCulture);
            minutes.SceneObject.LocalPosition = new Vector3(0f, height + 18f, 0f);
        }

        if (day != null)
            day.Text = isToday ? "Today" : date.ToString("ddd", CultureInfo.InvariantCulture);
    }
}
