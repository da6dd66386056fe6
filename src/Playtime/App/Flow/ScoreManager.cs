using Playtime.Engine;

namespace Playtime.App.Flow;

/// <summary>The question counter: five questions on the label, the sixth opens the sticker book.</summary>
public sealed class ScoreManager : Component
{
    public const int QuestionsPerSticker = 5;

    public static ScoreManager? instance;

    public int questionNumber;

    public TextLabel? tmp;

    protected override void Awake()
    {
        if (SingleInstance.IsTakenByOther(instance, this))
            Engine.Destroy(SceneObject);
        else
            instance = this;
        questionNumber = 0;
        tmp = SceneObject.GetComponent<TextLabel>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void increaseQuestionNumber()
    {
        questionNumber++;
        if (questionNumber > QuestionsPerSticker)
        {
            Engine.Scenes.Load(SceneNames.StickerScene);
            questionNumber = 0;
        }
        if (tmp != null)
            tmp.Text = questionNumber + "/" + QuestionsPerSticker;
    }

    public void resetQuestionNumber() => questionNumber = 0;

    /// <summary>The counter of this engine's scene, if it has one.</summary>
    public static ScoreManager? Find(GameEngine engine) => SingleInstance.Live(instance, engine);
}
