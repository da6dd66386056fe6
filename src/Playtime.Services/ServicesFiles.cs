using Microsoft.Extensions.FileProviders;

namespace Playtime.Services;

/// <summary>
/// The server's files: the folder "files" beside the server (copied there from the project's own
/// "files" folder at build), served as they are below "/files/". Ad descriptions and pictures live
/// here; another remote file is one more file in the folder.
/// </summary>
public sealed class ServicesFiles(string root)
{
    public const string FolderName = "files";
    public const string RequestPath = "/files";

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>A file below the folder, by a path the server itself chose.</summary>
    public string PathOf(string relative) => Path.Combine(Root, relative);

    public PhysicalFileProvider Provider() => new(Root);
}
