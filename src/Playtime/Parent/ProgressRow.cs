using System.Globalization;
using Playtime.Engine;
using Playtime.Progress;

namespace Playtime.Parent;

/// <summary>One game's line in the progress table: its picture and name, the questions played, and the share right first time as words and as a bar.</summary>
public sealed class ProgressRow : Component
{
    public int Game;
    public TextLabel? played;
    public TextLabel? share;
    public RoundedPanel? shareBar;
    public float shareBarWidth = 120f;

    public void Show(GameProgress record)
    {
        if (played != null)
            played.Text = record.Finished.ToString(CultureInfo.InvariantCulture);
        var fraction = record.Finished == 0 ? 0f : (float)record.RightFirstTime / record.Finished;
        if (share != null)
            share.Text = record.Finished == 0 ? "-" : $"{Math.Round(fraction * 100f).ToString(CultureInfo.InvariantCulture)}%";
        if (shareBar == null)
            return;
        var width = shareBarWidth * fraction;
        shareBar.SceneObject.SetActive(width > 0.5f);
        shareBar.Size = new System.Numerics.Vector2(width, shareBar.Size.Y);
        shareBar.SceneObject.LocalPosition = new System.Numerics.Vector3(-shareBarWidth / 2f + width / 2f, 0f, 0f);
    }
}
