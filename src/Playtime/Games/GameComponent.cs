using Playtime.App.Answers;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Games;

/// <summary>
/// The base of a game's logic component: it hears the messages it listens to for as long as it is
/// enabled, and it owns the question's lifecycle. Its home stays active while the game can be chosen,
/// so a listener is added once, when the component wakes, and dropped with the component.
/// </summary>
/// <remarks>
/// A question goes <see cref="OpenQuestion"/> (every piece home, the old routines and tweens stopped),
/// then answers while <see cref="IsQuestionOpen"/>, then <see cref="CloseQuestion"/> with the last right
/// answer and <see cref="EndQuestion"/> once the closing animation is over. An answer outside the open
/// phase, or a second end, changes nothing.
/// </remarks>
public abstract class GameComponent : Component
{
    private readonly List<(string Type, Action<Message> Handler)> _listeners = [];
    private PanelHome? _home;

    /// <summary>The game's row in the table of games.</summary>
    public abstract GameInfo Game { get; }

    /// <summary>The panel whose pieces are put home before every question; set as the panel is made.</summary>
    public SceneObject? Panel { get; internal set; }

    public QuestionPhase Phase { get; private set; } = QuestionPhase.Closed;

    /// <summary>True while the question takes answers.</summary>
    public bool IsQuestionOpen => Phase == QuestionPhase.Open;

    protected void Listen(string type, Action<Message> handler)
    {
        _listeners.Add((type, handler));
        Messenger.AddListener(type, handler);
    }

    /// <summary>
    /// Starts a question from the home layout, over an open or closing one too (the flow can do that):
    /// the game's routines and tweens stop, every piece of the panel goes back to where the builder put
    /// it, and the question takes answers. Call it first, then draw and lay out the question.
    /// </summary>
    protected void OpenQuestion()
    {
        StopAllRoutines();
        this.KillOwnTweens();
        if (Panel is not null)
        {
            // The first question finds the panel as the builder left it.
            _home ??= PanelHome.Of(Panel);
            _home.Restore();
        }
        Phase = QuestionPhase.Open;
    }

    /// <summary>
    /// The last right answer: the question stops taking answers while it closes. False when it was not
    /// open, so the answer that asked changes nothing.
    /// </summary>
    protected bool CloseQuestion()
    {
        if (Phase != QuestionPhase.Open)
            return false;
        Phase = QuestionPhase.Closing;
        return true;
    }

    /// <summary>
    /// The question is over: "GameDecider" and "QUESTIONOVER" as the row says (see <see cref="QuestionEnd"/>),
    /// once. A question already reported, or never opened, reports nothing.
    /// </summary>
    protected void EndQuestion()
    {
        if (Phase == QuestionPhase.Closed)
            return;
        Phase = QuestionPhase.Closed;
        QuestionEnd.Report(this, Game);
    }

    // Heard again only by a new component: the handlers are added in Awake, which runs once.
    protected override void OnDisable()
    {
        foreach (var (type, handler) in _listeners)
            Messenger.RemoveListener(type, handler);
        _listeners.Clear();
    }
}
