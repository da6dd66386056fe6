using Playtime.App;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Progress;

/// <summary>
/// Keeps the progress store up to date from the messages the games already send: a start message
/// opens a question, "OnCorrect" and "OnWrong" are its answers, "QUESTIONOVER" ends it. It also
/// counts the time played and the stickers placed in the book. Long-lived: the first scene's copy survives.
/// </summary>
public sealed class ProgressTracker : Component
{
    public const string ObjectName = nameof(ProgressTracker);

    /// <summary>A frame longer than this (the machine slept, the window was dragged) counts only this much play.</summary>
    public const float LongestFrame = 1f;

    /// <summary>Time played is written at most this often; answers and scene changes write at once.</summary>
    public const float SaveEverySeconds = 30f;

    public static ProgressTracker? _instance;

    private readonly QuestionWatch _watch = new();
    private ProgressStore? _store;
    private float _unsaved;
    private string _scene = string.Empty;

    public ProgressStore Store => _store ??= ProgressStore.Open(Engine);

    /// <summary>The day play counts for now.</summary>
    public DateOnly Today => Store.Today(Engine.LocalTime.Ticks);

    public static ProgressTracker? Find(GameEngine engine) => SingleInstance.Live(_instance, engine);

    /// <summary>The tracker and the daily limit on one long-lived object.</summary>
    public static void AddTo(Scene scene)
    {
        var tracker = scene.CreateObject(ObjectName);
        tracker.AddComponent<ProgressTracker>();
        tracker.AddComponent<DailyLimit>();
    }

    protected override void Awake()
    {
        if (SingleInstance.IsTakenByOther(_instance, this))
        {
            Engine.Destroy(SceneObject);
            return;
        }

        _instance = this;
        Engine.DontDestroyOnLoad(SceneObject);
        foreach (var game in GameTable.Games)
            Messenger.AddListener(game.StartMessage, OnGameStarted);
        Messenger.AddListener(MessageTypes.OnCorrect, OnCorrect);
        Messenger.AddListener(MessageTypes.OnWrong, OnWrong);
        Messenger.AddListener(MessageTypes.QuestionOver, OnQuestionOver);
        Messenger.AddListener(MessageTypes.StickerPlaced, OnStickerPlaced);
    }

    protected override void Update()
    {
        var scene = Engine.Scenes.ActiveSceneName;
        if (scene != _scene)
        {
            _scene = scene;
            Save();
        }

        // Resting is not playing.
        if (scene == SceneNames.RestScene)
            return;
        var seconds = Math.Min(Engine.Clock.DeltaTime, LongestFrame);
        Store.AddSeconds(Today, seconds);
        _unsaved += seconds;
        if (_unsaved >= SaveEverySeconds)
            Save();
    }

    protected override void OnDisable()
    {
        if (_instance != this)
            return;
        foreach (var game in GameTable.Games)
            Messenger.RemoveListener(game.StartMessage, OnGameStarted);
        Messenger.RemoveListener(MessageTypes.OnCorrect, OnCorrect);
        Messenger.RemoveListener(MessageTypes.OnWrong, OnWrong);
        Messenger.RemoveListener(MessageTypes.QuestionOver, OnQuestionOver);
        Messenger.RemoveListener(MessageTypes.StickerPlaced, OnStickerPlaced);
        Save();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    public void Save()
    {
        _unsaved = 0f;
        Store.Flush();
    }

    private void OnGameStarted(Message message)
    {
        var game = GameTable.Games.FirstOrDefault(g => g.StartMessage == message.Type);
        if (game is not null)
            _watch.Started(game.Number);
    }

    private void OnCorrect(Message message) => _watch.Answered(right: true);

    private void OnWrong(Message message) => _watch.Answered(right: false);

    private void OnStickerPlaced(Message message)
    {
        Store.AddSticker(Today, message.Data is int inBook ? inBook : int.MaxValue);
        Save();
    }

    private void OnQuestionOver(Message message)
    {
        if (_watch.Over() is not { } finished)
            return;
        Store.RecordQuestion(finished.Game, finished.RightFirstTime, Today);
        Save();
    }
}
