using Playtime.Content;

namespace Playtime.Games.LineMatching;

/// <summary>The shipped catalogue, read once for the four games.</summary>
public static class LineMatchingContent
{
    public static ContentCatalogue Catalogue { get; } = ContentCatalogue.Shipped;
}
