namespace Playtime.Engine;

/// <summary>Opens a checked link in the system browser or mail program.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
