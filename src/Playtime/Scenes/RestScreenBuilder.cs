/*
 * Assembles the rest screen in a single Build call. The shell's Begin runs first because it
 * returns the canvas that the background, dimming panel, texts, lock button and parent gate are
 * built on. The RestScreen component has to exist before the lock button, whose click handler is
 * its AskForMoreTime method, and it is handed its note text and voice source here.
 */
using System.Numerics;
using Playtime.App.Feedback;
using Playtime.Content;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Ui;

namespace Playtime.Scenes;

/// <summary>The rest screen: a dimmed, still sky, the mascot, the words it says, and a small lock for a grown-up.</summary>
public static class RestScreenBuilder
{
    public const string LockName = "MoreTimeButton";
    public const string Words = "Time for a break!\nSee you tomorrow.";
    public const string NoteName = "RestNote";
    public const string ExtraTimeOver = "The extra minutes for today are over.";
    public const string GateQuestion = "Ten more minutes for today?\nPlease type the year you were born.";

    public static readonly Color32 Calm = new(40, 50, 90, 120);
    public static readonly Vector3 MascotPosition = new(0f, -1.2f, 0f);
    public const float MascotHeight = 3.4f;
    public static readonly Vector2 WordsAt = new(0f, 275f);
    public static readonly Vector2 NoteAt = new(0f, 150f);
    public const float LockSize = 96f;
    /// <summary>
    /// With the origin at the centre of a 1280 by 720 canvas, a 24-unit margin and half the 96-unit
    /// lock put its centre at (568, -288).
    /// </summary>
    public static readonly Vector2 LockAt = new(640f - 24f - LockSize / 2f, -360f + 24f + LockSize / 2f);

    public static void Build(Scene scene, SceneShell shell, ContentCatalogue content)
    {
        var canvas = shell.Begin(scene);
        UiBackground.Add(scene, canvas, content.Backgrounds.Menu);
        UiParts.Panel(UiParts.Child(canvas, "Calm"), new Vector2(1280f * 3f, 720f * 3f), Calm, 0f, UiLayers.Background + 1);
        UiText.Create(canvas, "RestWords", Words).At(WordsAt).FontSize(64f).Bold().Color(UiPalette.White).Build();
        var mascot = FeedbackObjects.AddMascot(scene, null, MascotPosition, MascotHeight);

        var rest = scene.CreateObject(nameof(RestScreen)).AddComponent<RestScreen>();
        // Built with no text, so this place stays blank until the note is given words.
        rest.note = UiText.Create(canvas, NoteName, string.Empty).At(NoteAt).FontSize(38f).Bold().Color(UiPalette.White).Build();
        var voice = mascot.AddComponent<AudioSource>();
        voice.Clip = scene.Engine.Resources.LoadClip(content.Audio.TimeForABreak);
        // Keeps the clip from starting by itself; playing it is left to the holder of rest.voice.
        voice.PlayOnAwake = false;
        rest.voice = voice;

        UiRoundButton.Create(canvas, LockName, content.Buttons.Parent).At(LockAt).Size(LockSize).OnClick(rest.AskForMoreTime).Build();
        ParentGateBuilder.Build(canvas, shell.Settings.Parent, content, GateQuestion);
    }
}
