using Playtime.App;
using Playtime.App.Flow;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Progress;

/// <summary>
/// The gentle daily time limit. Once today's play reaches it, the question in play may finish; then
/// the rest screen takes over. On a menu it takes over at once (once any popup there is closed), and
/// the sticker book is left to end by itself. Lives on the long-lived tracker's object.
/// </summary>
public sealed class DailyLimit : Component
{
    /// <summary>A question left unfinished this long after the limit does not hold the break off any longer.</summary>
    public const float GraceSeconds = 180f;

    public const string RestLine = "time limit reached: rest screen";

    private float? _reachedAt;

    protected override void Awake() => Messenger.AddListener(MessageTypes.QuestionOver, OnQuestionOver);

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.QuestionOver, OnQuestionOver);

    protected override void Update()
    {
        if (!IsReached())
        {
            _reachedAt = null;
            return;
        }

        var scene = Engine.Scenes.ActiveSceneName;
        if (scene == SceneNames.RestScene || Engine.Scenes.PendingSceneName is not null)
            return;
        _reachedAt ??= Engine.Clock.Time;
        switch (scene)
        {
            case SceneNames.GameScene:
                if (Engine.Clock.Time - _reachedAt >= GraceSeconds)
                    Rest();
                break;
            case SceneNames.StickerScene:
                break;
            default:
                // A grown-up busy in the parent area (lowering the limit, say) is not sent to the rest screen.
                if (!PopupOpen())
                    Rest();
                break;
        }
    }

    private void OnQuestionOver(Message message)
    {
        if (IsReached() && Engine.Scenes.ActiveSceneName == SceneNames.GameScene)
            Rest();
    }

    private bool PopupOpen() =>
        Engine.Roots.Any(root => root.ActiveInHierarchy && root.GetComponentsInChildren<UiPopup>().Count > 0);

    private bool IsReached() =>
        ProgressTracker.Find(Engine) is { } tracker && tracker.Store.LimitReached(tracker.Today);

    private void Rest()
    {
        if (Engine.Scenes.PendingSceneName is not null)
            return;
        Log(RestLine);
        Engine.Scenes.Load(SceneNames.RestScene);
    }
}
