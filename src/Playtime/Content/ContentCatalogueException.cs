namespace Playtime.Content;

/// <summary>The content catalogue could not be read or breaks its rules; <see cref="Problems"/> lists every fault found.</summary>
public sealed class ContentCatalogueException : Exception
{
    public ContentCatalogueException(IReadOnlyList<string> problems, Exception? inner = null)
        : base(Describe(problems), inner)
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }

    private static string Describe(IReadOnlyList<string> problems) =>
        $"The content catalogue has {problems.Count} problem(s):" + string.Concat(problems.Select(p => Environment.NewLine + " - " + p));
}
