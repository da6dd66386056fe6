using Playtime.Engine;

namespace Playtime.App.Flow;

/// <summary>Starts each question of the game scene: the ad check, then the chosen level's game.</summary>
public sealed class GameDecider : Component
{
    /// <summary>The game panels by game number; null where a game is not built.</summary>
    public List<SceneObject?> gameList = [];

    public SceneObject? gameBoard;

    /// <summary>The backdrop of the bubble game.</summary>
    public SceneObject? oblong;

    public MainAppManager? mainAppManager;

    /// <summary>The games of this run; the game scene sets it.</summary>
    public GameLineup games = GameTable.Lineup;

    /// <summary>The game number of the question now running.</summary>
    public int levelNum;

    /// <summary>The row of the game now running.</summary>
    public GameInfo? RunningGame => games.Find(levelNum);

    // True while a question waits for an ad's close: the start after it is the question the ad held.
    private bool _heldForAd;

    protected override void Start()
    {
        mainAppManager = MainAppManager.Find(Engine);
        Messenger.AddListener(MessageTypes.GameDecider, decideGame);
        MusicVolume.Set(Engine, MusicVolume.Game);
        Messenger.Send(this, MessageTypes.GameDecider, 1);
    }

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.GameDecider, decideGame);

    public void decideGame(Message message)
    {
        oblong?.SetActive(false);
        gameBoard?.SetActive(false);
        foreach (var panel in gameList)
            panel?.SetActive(false);
        // The board stays hidden under an ad; the ad's close sends "GameDecider" again.
        if (AdIsShowing())
        {
            _heldForAd = true;
            return;
        }
        // An ad shown without holding the question (a weighted show request that skips the check) sends
        // "GameDecider" again when it closes; the fresh question then takes the place of the unseen one
        // and keeps its number.
        var replacesUnseen = message.Sender is IAdGate && !_heldForAd;
        _heldForAd = false;
        gameBoard?.SetActive(true);
        OnStartGame(counted: !replacesUnseen);
    }

    public void OnStartGame() => OnStartGame(counted: true);

    private void OnStartGame(bool counted)
    {
        gameBoard?.SetActive(true);
        var level = mainAppManager?.getLevel() ?? 0;
        if (!games.IsLevel(level))
        {
            Log($"GameDecider: level {level} has no game");
            return;
        }
        var game = level == games.MixedLevel ? games.MixedGames[Engine.Random.Range(0, games.MixedGames.Count)].Number : level;
        levelNum = game;
        var row = games.Games[game];
        if (row.ShowsOblong)
            oblong?.SetActive(true);
        if (row.HidesBoard)
            gameBoard?.SetActive(false);

        var panel = game < gameList.Count ? gameList[game] : null;
        if (panel == null)
        {
            Log($"GameDecider: game {game} is not built, no question starts");
            return;
        }
        if (counted && CountQuestionOpensStickers())
            return;
        panel.SetActive(true);
        Messenger.Send(this, row.StartMessage, 1);
    }

    private bool AdIsShowing()
    {
        var adManager = Find(ObjectNames.AdManager);
        var gate = adManager?.GetComponents<Component>().OfType<IAdGate>().FirstOrDefault();
        return gate?.OnCheckAds() ?? false;
    }

    /// <summary>
    /// Each question counts as it starts, so the label shows the question on screen; the sixth start
    /// opens the sticker book instead of a question that would be lost with the scene.
    /// </summary>
    private bool CountQuestionOpensStickers()
    {
        var counter = ScoreManager.Find(Engine);
        if (counter == null)
            return false;
        counter.increaseQuestionNumber();
        return counter.questionNumber == 0;
    }
}
