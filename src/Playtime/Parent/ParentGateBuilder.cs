using System.Numerics;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Settings;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>
/// The gate's popup: the question and the year field with its submit button on the left, the digit
/// pad on the right, a close button in the corner. It opens above every other popup.
/// </summary>
public static class ParentGateBuilder
{
    public const string GateName = "ParentGate";
    public const string PopupName = "ParentGatePopup";
    public const string FieldName = "YearField";
    public const string SubmitName = "YearSubmit";
    public const string Title = "Grown-ups only";
    public const string Question = "To go on, please type\nthe year you were born.";
    public const string Hint = "Year of birth";
    public const string SubmitLabel = "Continue";

    /// <summary>Room for a mistyped fifth digit, which the check then refuses: the field never cuts an entry down to a valid one.</summary>
    public const int FieldMaxLength = 8;

    public static readonly Vector2 Size = new(1000f, 640f);
    private const float LeftX = -230f;
    private static readonly Vector2 QuestionAt = new(LeftX, 150f);
    private static readonly Vector2 QuestionBox = new(440f, 150f);
    private static readonly Vector2 FieldAt = new(LeftX, 10f);
    private static readonly Vector2 FieldSize = new(340f, 110f);
    private static readonly Vector2 SubmitAt = new(LeftX, -140f);
    private static readonly Vector2 SubmitSize = new(340f, 100f);
    private static readonly Vector2 PadCentre = new(250f, -50f);
    private const float PadKey = 100f;

    /// <param name="question">What the grown-up is asked, when a screen has more to say than the default.</param>
    public static ParentLock Build(SceneObject canvas, ParentSettings settings, ContentCatalogue content, string question = Question)
    {
        var engine = canvas.Engine;
        var gateObject = engine.CreateObject(GateName, canvas);
        gateObject.AddComponent<AudioSource>().Clip = engine.Resources.LoadClip(content.Audio.Pop);
        var prompt = engine.CreateObject("GatePrompt", gateObject).AddComponent<AudioSource>();
        prompt.Clip = engine.Resources.LoadClip(content.Audio.AskAGrownUp);
        prompt.PlayOnAwake = false;

        var gate = gateObject.AddComponent<ParentLock>();
        var popup = UiPopup.Create(gateObject, PopupName).Layer(UiLayers.Gate).Theme(ParentPalette.Theme).Size(Size)
            .Title(Title).Closable(gate.closeTapped).Build();
        var card = popup.Content!;

        UiText.Create(card, "GateQuestion", question).At(QuestionAt).Box(QuestionBox).FontSize(30f).Build();
        var field = UiTextField.Create(card, FieldName).At(FieldAt).Size(FieldSize).Hint(Hint).MaxLength(FieldMaxLength).Build();
        var submit = UiTextButton.Create(card, SubmitName, SubmitLabel).At(SubmitAt).Size(SubmitSize).OnClick(gate.checkYearBirth).Build();
        UiDigitPad.Create(card, "DigitPad").At(PadCentre).KeySize(PadKey).Into(field).Build();
        // Keys and a switch go over the pad first, then on to the button that sends the year.
        UiFocusOrder.Set(submit.SceneObject, 1);
        UiFocusOrder.Set(field.SceneObject, 2);

        var (oldest, latest) = settings.YearRange(new DateTime(engine.LocalTime.Ticks).Year);
        gate.popUpPanel = popup.SceneObject;
        gate.shakePanel = card;
        gate.textInput = field.Input;
        field.Input!.OnSubmit = gate.checkYearBirth;
        gate.promptPlayer = prompt;
        gate.oldestYear = oldest;
        gate.validYear = latest;
        gate.AndroidParentGate = settings.GateEnabled;
        return gate;
    }
}
