/*
 * Shows the text of each OnSetQuestion message on QuestionText, listening from Awake until
 * OnDisable.
 */
using Playtime.Engine;

namespace Playtime.App.Flow;

/// <summary>A question label that can be set by message.</summary>
public sealed class QuestionManager : Component
{
    public TextLabel? QuestionText;

    protected override void Awake() => Messenger.AddListener(MessageTypes.OnSetQuestion, OnSetQuestion);

    protected override void OnDisable() => Messenger.RemoveListener(MessageTypes.OnSetQuestion, OnSetQuestion);

    public void OnSetQuestion(Message message)
    {
        // When AsString gives null the label is blanked, so the previous question does not stay on
        // it.
        if (QuestionText != null)
            QuestionText.Text = message.AsString() ?? string.Empty;
    }
}
