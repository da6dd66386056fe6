/*
 * Builds the popup that asks whether to quit and routes its answers back to the settings
 * controller as button names. The close control and the No button send the same name, so
 * dismissing the question is the same as declining. Nothing quits here: the controller hides the
 * popup or ends the run when it receives the answer.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Parent;

/// <summary>The question that quitting asks once more, after the gate: "Quit Playtime?" with two big buttons.</summary>
public static class QuitConfirmBuilder
{
    public const string PopupName = "QuitConfirm";
    public const string Title = "Quit Playtime?";
    public const string Question = "The game closes. Today's play is saved.";
    public const string YesLabel = "Yes";
    public const string NoLabel = "No";

    /// <summary>Above the settings panel it is asked from, below the gate.</summary>
    public const int Layer = UiLayers.Overlay + 150;

    public static readonly Vector2 Size = new(820f, 420f);
    public static readonly Vector2 ButtonSize = new(300f, 130f);
    private static readonly Vector2 QuestionAt = new(0f, 40f);
    private const float ButtonsY = -110f;
    /// <summary>
    /// Half the distance between the button centres. With buttons 300 wide they span -330 to -30
    /// and 30 to 330, leaving a gap of 60.
    /// </summary>
    private const float ButtonsX = 180f;
    private const float ButtonFontSize = 48f;

    /// <summary>
    /// The caller has to put the popup's scene object into the controller's quitObj: BtnTapped
    /// accepts the Yes answer only while that object is active.
    /// </summary>
    public static UiPopup Build(SceneObject parent, SettingController controller)
    {
        var popup = UiPopup.Create(parent, PopupName).Layer(Layer).Theme(ParentPalette.Theme).Size(Size).Title(Title)
            .Closable(() => controller.BtnTapped(SettingButtons.QuitNo)).Build();
        var card = popup.Content!;
        UiText.Create(card, "QuitQuestion", Question).At(QuestionAt).FontSize(30f).Color(ParentPalette.Muted).Build();
        UiTextButton.Create(card, SettingButtons.QuitNo, NoLabel).At(-ButtonsX, ButtonsY).Size(ButtonSize).FontSize(ButtonFontSize).Quiet()
            .OnClick(() => controller.BtnTapped(SettingButtons.QuitNo)).Build();
        UiTextButton.Create(card, SettingButtons.QuitYes, YesLabel).At(ButtonsX, ButtonsY).Size(ButtonSize).FontSize(ButtonFontSize)
            .OnClick(() => controller.BtnTapped(SettingButtons.QuitYes)).Build();
        return popup;
    }
}
