/*
 * Builds a test scene under two names that differ only in whether a ShowcaseLoop is attached to
 * the mascot. Register hands the engine two callbacks; either one runs Build, which lays out the
 * canvas, the mascot with its burst, the two rows of pictures and the controls, mostly through the
 * small factories at the end. The party button and the loop both call Celebrate on the same mascot
 * and burst. World sprites are placed in units and canvas items in pixels, at 72 pixels to a unit.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Ui;

namespace Playtime.Desktop.Showcase;

/// <summary>
/// A scene of the desktop's own that uses every kind of drawable and input, for checking the window
/// backend by eye and in the smoke test. Its looping twin keeps something moving, for measuring the
/// cost of animation.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public const string LoopingName = "ShowcaseLoop";

    private static readonly Color32 Ink = new(72, 52, 110);
    private static readonly Color32 Card = new(255, 255, 255, 235);
    private static readonly Color32 Party = new(255, 140, 66);
    private static readonly Color32 Gold = new(255, 196, 40);

    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(Name, scene => Build(scene, looping: false));
        engine.Scenes.Register(LoopingName, scene => Build(scene, looping: true));
    }

    private static void Build(Scene scene, bool looping)
    {
        var engine = scene.Engine;
        // The rate belongs to the app, not the scene: GameLoop reads it after each engine tick and
        // passes it to FramePacer, so 30 gives ticks of about 33 ms. Nothing here sets it back
        // afterwards.
        engine.App.TargetFrameRate = 30;
        var canvas = UiCanvas.Create(scene);
        // Order -100 keeps the picture behind the match line at 1, the panels at 2, the labels at
        // 3 and the burst at 10.
        Image(scene, canvas, "Background", "images/backgrounds/menu", Vector2.Zero, new Vector2(1280, 720), -100);

        Label(scene, canvas, "Title", "Playtime", new Vector2(0, 275), 92, Ink, bold: true);
        Label(scene, canvas, "Subtitle", "Sprites, text, lines and bursts · café, crème brûlée", new Vector2(0, 200), 32, Ink);

        var mascot = Sprite(scene, "Mascot", "images/mascot/happy", new Vector3(-6.0f, -0.9f, 0), 3.6f);
        var burst = Burst(scene, mascot.Position + new Vector3(0, 1.0f, 0));

        MatchingRow(scene, canvas);
        ObjectRow(scene);

        var input = TextField(scene, canvas, new Vector2(90, -270));
        ActionButton(scene, canvas, "PartyButton", "Party!", new Vector2(450, -270), () => Celebrate(mascot, burst));
        BackButton(scene, canvas, input);

        Label(scene, canvas, "Version", "v" + engine.App.Version, new Vector2(560, -338), 20, Ink.WithAlpha(150));
        // The component's callback is null until it is set here, and its Update skips a null one.
        // Its 1.5 s interval outlasts the 0.4 s bounce, so one looped celebration ends before the
        // next.
        if (looping)
            mascot.AddComponent<ShowcaseLoop>().Celebrate = () => Celebrate(mascot, burst);
    }

    private static void MatchingRow(Scene scene, SceneObject canvas)
    {
        var apple = Sprite(scene, "apple", "images/objects/apple", new Vector3(-2.4f, 1.15f, 0), 1.7f);
        var word = Panel(scene, canvas, "WordCard", new Vector2(330, 83), new Vector2(230, 96), Card, 30);
        Label(scene, word, "Word", "apple", Vector2.Zero, 52, Ink, bold: true);
        var line = scene.CreateObject("MatchLine").AddComponent<LineRenderer>();
        line.StartPosition = apple.Position + new Vector3(0.95f, 0, 0);
        // Converts the card's canvas position to units and stops just short of its left edge: 330
        // / 72 is 4.58, less 1.7 gives 2.88, while the edge lies at (330 - 115) / 72 = 2.99.
        // Moving or resizing the card means changing these numbers too.
        line.EndPosition = new Vector3(330f / 72f - 1.7f, 83f / 72f, 0);
        line.Width = 0.2f;
        line.StartColor = Party;
        line.EndColor = new Color32(236, 72, 153);
        line.SortingOrder = 1;
    }

    private static void ObjectRow(Scene scene)
    {
        (string Path, float X, float Size, Color32 Tint)[] row =
        [
            ("images/objects/ball", -2.6f, 1.3f, Color32.White),
            ("images/objects/cat", -0.7f, 1.7f, Color32.White),
            ("images/objects/fish", 1.2f, 1.5f, new Color32(170, 220, 255)),
            ("images/objects/balloon", 3.1f, 1.9f, Color32.White),
            ("images/objects/teddy", 5.2f, 2.1f, new Color32(255, 255, 255, 170)),
        ];
        // The last part of the path becomes the object's name, so "images/objects/ball" gives
        // "ball". The renderer lookup cannot come back null, because Sprite has just added one.
        foreach (var (path, x, size, tint) in row)
            Sprite(scene, path.Split('/')[^1], path, new Vector3(x, -1.35f, 0), size).GetComponent<SpriteRenderer>()!.Color = tint;
    }

    /// <summary>
    /// The panel carries both the hit area and the input. Its two labels lie on the same spot, so
    /// the hint has to be switched off as soon as there is text, or the two would overlap.
    /// </summary>
    private static TextInput TextField(Scene scene, SceneObject canvas, Vector2 at)
    {
        var field = Panel(scene, canvas, "NameField", at, new Vector2(460, 96), Card, 28);
        var hint = Label(scene, field, "Hint", "Type your name…", Vector2.Zero, 40, Ink.WithAlpha(110));
        var typed = Label(scene, field, "Typed", "", Vector2.Zero, 44, Ink, bold: true);
        field.AddComponent<BoxHitArea>().Size = new Vector2(460, 96);
        var input = field.AddComponent<TextInput>();
        input.MaxLength = 16;
        input.Label = typed.GetComponent<TextLabel>();
        input.OnValueChanged = text => hint.SetActive(text.Length == 0);
        return input;
    }

    private static void ActionButton(Scene scene, SceneObject canvas, string name, string text, Vector2 at, Action onClick)
    {
        var button = Panel(scene, canvas, name, at, new Vector2(230, 96), Party, 48);
        Label(scene, button, "Label", text, Vector2.Zero, 48, Color32.White, bold: true);
        button.AddComponent<BoxHitArea>().Size = new Vector2(230, 96);
        button.AddComponent<Button>().OnClick = onClick;
    }

    private static void BackButton(Scene scene, SceneObject canvas, TextInput input)
    {
        UiRoundButton.Create(canvas, "BackButton", "images/buttons/back").At(-560, 290).Size(100).Layer(5).Still().AsBack()
            .OnClick(() => input.Text = string.Empty).Build();
    }

    private static void Celebrate(SceneObject mascot, ParticleBurst burst)
    {
        SleepWhenStopped.Replay(burst);
        // Drops a bounce still under way, so that two do not pull at the same scale. Both targets
        // are absolute sizes, not factors, so quick presses do not add up and the last bounce
        // still ends at 1.
        mascot.KillTweens();
        mascot.ScaleTo(new Vector3(1.15f, 1.15f, 1f), 0.15f)
            .OnComplete(() => mascot.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack));
    }

    private static ParticleBurst Burst(Scene scene, Vector3 at)
    {
        var obj = scene.CreateObject("Burst");
        obj.Position = at;
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Count = 40;
        burst.ParticleSize = 0.3f;
        burst.StartColor = Gold;
        burst.SortingOrder = 10;
        // It must sit on the burst's own object, since that is the one it switches off, and it
        // does nothing while its Burst is null. Replay later switches the object on again.
        obj.AddComponent<SleepWhenStopped>().Burst = burst;
        return burst;
    }

    private static SceneObject Sprite(Scene scene, string name, string path, Vector3 at, float size)
    {
        var obj = scene.CreateObject(name);
        obj.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Engine.Resources.LoadSprite(path);
        renderer.Size = new Vector2(size, size);
        return obj;
    }

    private static SceneObject Image(Scene scene, SceneObject parent, string name, string path, Vector2 at, Vector2 size, int order)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(at, 0);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = scene.Engine.Resources.LoadSprite(path);
        image.Size = size;
        image.PreserveAspect = true;
        image.SortingOrder = order;
        return obj;
    }

    private static SceneObject Panel(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, Color32 color, float radius)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(at, 0);
        var panel = obj.AddComponent<RoundedPanel>();
        panel.Size = size;
        panel.CornerRadius = radius;
        panel.Color = color;
        panel.SortingOrder = 2;
        return obj;
    }

    private static SceneObject Label(Scene scene, SceneObject parent, string name, string text, Vector2 at, float size, Color32 color, bool bold = false)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(at, 0);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        // The box is 1200 wide whatever the text or the parent, and 1.4 times the font size high:
        // a size of 92 gets 128.8. Long text is therefore not held inside a narrower panel.
        label.Size = new Vector2(1200, size * 1.4f);
        label.SortingOrder = 3;
        return obj;
    }
}
