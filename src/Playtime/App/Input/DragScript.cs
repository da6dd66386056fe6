using System.Numerics;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.App.Input;

/// <summary>
/// Turns the pointer on a draggable piece into game input. It knows no game: at every event it asks
/// the game decider which game is running and, by that number, moves the piece itself or forwards
/// the pointer as that game's messages.
/// </summary>
public class DragScript : Component, IPointerHandler, IPointerCancelHandler
{
    /// <summary>Only the depth (z) is used: the depth of the pointer's screen-to-world conversion.</summary>
    public Vector3 screenPoint;

    /// <summary>Piece position minus pointer world position, taken on every press.</summary>
    public Vector3 offset;

    public int spriteNumber;

    /// <summary>The piece's role as the line-matching games read it: "image" or "button".</summary>
    public string name = string.Empty;

    public MainAppManager? mainAppManager;

    // Where the piece stood when it was taken: a called-off press puts it back there.
    private Vector3 _takenFrom;

    protected override void Awake()
    {
        mainAppManager = Find(ObjectNames.MainAppManager)?.GetComponent<MainAppManager>();
        var hitArea = SceneObject.GetComponent<BoxHitArea>() ?? SceneObject.AddComponent<BoxHitArea>();
        if (LayoutSize() is { } size)
            hitArea.Size = size;
    }

    /// <summary>Whether the finger can take a piece: its drag router answers only through its hit area.</summary>
    public static void SetDraggable(SceneObject piece, bool draggable)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.GetComponent<BoxHitArea>() is { } hitArea)
            hitArea.Enabled = draggable;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        offset = SceneObject.Position - PointerWorld(pointer);
        _takenFrom = SceneObject.Position;
        if (DragRoutes.LineGame(RunningGame()) is { } game)
            Messenger.Send(this, game.DownMessage, SceneObject);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        var target = PointerWorld(pointer) + offset;
        var game = RunningGame();
        if (DragRoutes.PieceFollows(game))
            SceneObject.Position = target;
        else if (DragRoutes.LineGame(game) is { } line)
            Messenger.Send(this, line.DragMessage, target);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var game = RunningGame();
        if (DragRoutes.DropMessage(game) is { } drop)
            Messenger.Send(this, drop, spriteNumber);
        else if (DragRoutes.LineGame(game) is { } line)
            Messenger.Send(this, line.UpMessage, PointerWorld(pointer) + offset);
    }

    /// <summary>
    /// The press is called off (Escape while keys hold the piece): a piece that followed goes back where
    /// it was taken, a line shrinks back into its piece, and nothing is judged.
    /// </summary>
    public void OnPointerCancel()
    {
        var game = RunningGame();
        if (DragRoutes.PieceFollows(game))
            SceneObject.Position = _takenFrom;
        else if (DragRoutes.LineGame(game) is { } line)
            Messenger.Send(this, line.DragMessage, _takenFrom);
    }

    private Vector3 PointerWorld(PointerEvent pointer) =>
        Engine.Camera.ScreenToWorld(new Vector3(pointer.ScreenPosition.X, pointer.ScreenPosition.Y, screenPoint.Z));

    // Looked up afresh each time: in the mixed level the running game changes with every question.
    private GameInfo? RunningGame() => Find(ObjectNames.GameDecider)?.GetComponent<GameDecider>()?.RunningGame;

    private Vector2? LayoutSize()
    {
        if (SceneObject.GetComponent<LayoutRect>() is { } rect)
            return rect.Size;
        if (SceneObject.GetComponent<RoundedPanel>() is { } panel)
            return panel.Size;
        if (SceneObject.GetComponent<UiImage>() is { } image)
            return image.Size;
        return null;
    }
}
