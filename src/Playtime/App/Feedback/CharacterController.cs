/*
 * Turns the OnCorrect and OnWrong messages into the Yes and No states of the Animator on the same
 * object; without an Animator they have no effect.
 */
using Playtime.Engine;

namespace Playtime.App.Feedback;

/// <summary>The mascot cheers a right answer and shakes its head at a wrong one.</summary>
public sealed class CharacterController : Component
{
    /// <summary>
    /// Mascot registers its animation states under these names and plays Idle again when Yes or No
    /// ends.
    /// </summary>
    public const string Yes = "Yes";
    public const string No = "No";
    public const string Idle = "Idle";

    protected override void Awake()
    {
        Messenger.AddListener(MessageTypes.OnCorrect, OnCorrect);
        Messenger.AddListener(MessageTypes.OnWrong, OnWrong);
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(MessageTypes.OnCorrect, OnCorrect);
        Messenger.RemoveListener(MessageTypes.OnWrong, OnWrong);
    }

    public void OnCorrect(Message message) => SceneObject.GetComponent<Animator>()?.Play(Yes);

    public void OnWrong(Message message) => SceneObject.GetComponent<Animator>()?.Play(No);
}
