namespace Playtime.Parent;

/// <summary>How the gate judges what was typed.</summary>
public enum YearVerdict
{
    Accepted,
    OutOfRange,
    NotAYear,
}
