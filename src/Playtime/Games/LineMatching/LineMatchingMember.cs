using Playtime.App.Input;
using Playtime.Content;

namespace Playtime.Games.LineMatching;

/// <summary>Everything in which one line-matching game differs from the other three.</summary>
/// <param name="Pictures">The game's picture list in the catalogue, by resource path.</param>
public sealed record LineMatchingMember(
    int GameNumber,
    string StartMessage,
    string QuestionText,
    string Title,
    Func<ContentCatalogue, IReadOnlyList<string>> Pictures)
{
    public string DownMessage => DragRoutes.Down(StartMessage);

    public string DragMessage => DragRoutes.Drag(StartMessage);

    public string UpMessage => DragRoutes.Up(StartMessage);
}
