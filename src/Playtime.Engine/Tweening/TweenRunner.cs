namespace Playtime.Engine;

/// <summary>Advances every running tween once per frame, in the order they were made.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly GameEngine _engine;
    private readonly ErrorReporter _errors;

    internal TweenRunner(GameEngine engine, ErrorReporter errors)
    {
        _engine = engine;
        _errors = errors;
    }

    public int ActiveCount => _tweens.Count;

    /// <summary>Stops every tween of the object, without completion actions.</summary>
    public void Kill(SceneObject target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    /// <summary>Stops every tween the component owns, on whatever object, without completion actions or followers.</summary>
    public void KillOwnedBy(Component owner)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Owner == owner)
                tween.Kill();
        }
    }

    public bool IsTweening(SceneObject target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target && tween.IsActive)
                return true;
        }

        return false;
    }

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Advance()
    {
        if (_tweens.Count == 0)
            return;

        // Tweens made by completion actions start on a later frame, so the loop stops at the old count.
        var count = _tweens.Count;
        var finished = 0;
        for (var i = 0; i < count; i++)
        {
            if (_tweens[i].Advance(_engine.Clock, _engine.EffectsRandom, _errors))
                finished++;
        }

        if (finished > 0)
            _tweens.RemoveAll(static tween => !tween.IsActive);
        _engine.MarkVisualChange();
    }
}
