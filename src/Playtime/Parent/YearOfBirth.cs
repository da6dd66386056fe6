namespace Playtime.Parent;

/// <summary>The gate's question: a year of birth written as exactly four digits, inside an inclusive range.</summary>
public static class YearOfBirth
{
    public const int Length = 4;

    /// <summary>
    /// Only the digits 0 to 9 count, so a sign or a space makes the entry "not a year" rather than a
    /// small number; length is counted in 16-bit text units, as the field stores it.
    /// </summary>
    public static YearVerdict Judge(string? text, int oldest, int latest)
    {
        if (text is null || text.Length != Length || !text.All(char.IsAsciiDigit))
            return YearVerdict.NotAYear;
        var year = int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        return year < oldest || year > latest ? YearVerdict.OutOfRange : YearVerdict.Accepted;
    }
}
