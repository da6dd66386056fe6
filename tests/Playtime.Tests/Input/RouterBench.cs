using System.Numerics;
using Playtime.App.Flow;
using Playtime.App.Input;
using Playtime.Engine;

namespace Playtime.Tests.Input;

/// <summary>One draggable piece on an empty stage, with or without a game decider naming the running game.</summary>
internal sealed class RouterBench : IDisposable
{
    public static readonly Vector3 PieceAt = new(1f, 1f, 0f);
    public static readonly Vector2 PieceSize = new(2f, 2f);
    public const int PieceIndex = 2;

    public RouterBench(int? runningGame, float depth = 0f)
    {
        Host.RegisterScene("Bench", scene =>
        {
            if (runningGame is not null)
                scene.CreateObject(ObjectNames.GameDecider).AddComponent<GameDecider>();
            var piece = scene.CreateObject("Piece");
            piece.Position = PieceAt;
            piece.AddComponent<LayoutRect>().Size = PieceSize;
            piece.AddComponent<BoxHitArea>();
            Router = piece.AddComponent<DragScript>();
            Router.spriteNumber = PieceIndex;
            Router.screenPoint = new Vector3(0f, 0f, depth);
        });
        Host.LoadScene("Bench");
        Host.Frame();
        Decider = Host.Find(ObjectNames.GameDecider)?.GetComponent<GameDecider>();
        // Its first frame started whatever its empty scene could; from here the bench names the game.
        if (Decider is not null)
            Decider.levelNum = runningGame!.Value;
        Host.ClearRecords();
    }

    public HeadlessHost Host { get; } = new();

    public DragScript Router { get; private set; } = null!;

    public GameDecider? Decider { get; }

    public SceneObject Piece => Router.SceneObject;

    public void Dispose() => Host.Dispose();
}
