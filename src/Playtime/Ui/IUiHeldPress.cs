namespace Playtime.Ui;

/// <summary>On a piece that acts only when held down for a while (an ad's close button): a press by keys or a switch holds it that long.</summary>
public interface IUiHeldPress
{
    float HoldSeconds { get; }
}
