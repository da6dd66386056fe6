using Playtime.Engine;

namespace Playtime.Desktop.Showcase;

/// <summary>Celebrates again and again, so that the animated frame rate and its cost can be measured.</summary>
public sealed class ShowcaseLoop : Component
{
    public const float Interval = 1.5f;

    public Action? Celebrate;

    private float _next;

    protected override void Update()
    {
        if (Engine.Clock.Time < _next)
            return;
        _next = Engine.Clock.Time + Interval;
        Celebrate?.Invoke();
    }
}
