namespace Playtime.Progress;

/// <summary>
/// Which question a "QUESTIONOVER" closes. A game that sends "GameDecider" without delay has the next
/// question started, start message and all, before its own "QUESTIONOVER" arrives; so an answered
/// question is held aside when the next one starts, and the end counts it rather than the new one.
/// </summary>
public sealed class QuestionWatch
{
    private Question? _open;
    private Question? _closing;

    public void Started(int game)
    {
        if (_open is { Answered: true })
            _closing = _open;
        _open = new Question(game);
    }

    public void Answered(bool right)
    {
        if (_open is null)
            return;
        _open.Answered = true;
        if (!right)
            _open.Wrong = true;
    }

    /// <summary>The finished question's game and whether it went without a wrong answer; null when no question was open.</summary>
    public (int Game, bool RightFirstTime)? Over()
    {
        var question = _closing ?? _open;
        if (question is null || !question.Answered)
            return null;
        if (question == _closing)
            _closing = null;
        else
            _open = null;
        return (question.Game, !question.Wrong);
    }

    private sealed class Question(int game)
    {
        public int Game { get; } = game;

        public bool Answered { get; set; }

        public bool Wrong { get; set; }
    }
}
