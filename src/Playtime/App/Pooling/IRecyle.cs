namespace Playtime.App.Pooling;

/// <summary>Hooks for the components of a pooled object, called as the pool hands it out and parks it.</summary>
public interface IRecyle
{
    void Restart();

    void Shutdown();
}
