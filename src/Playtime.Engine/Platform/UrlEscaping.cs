using System.Text;

namespace Playtime.Engine;

/// <summary>
/// URL escaping for form values, as web forms and most engines do it: the text's UTF-8 bytes, a space
/// as "+", and every control byte, every byte beyond ASCII and the characters that mean something
/// in a link as "%" and two lowercase hex digits.
/// </summary>
public static class UrlEscaping
{
    private const string Reserved = "&;:<>=?'/\\!#%+$,{}|^[]@\"`";
    private const string HexDigits = "0123456789abcdef";

    public static string EscapeFormValue(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var escaped = new StringBuilder(text.Length * 2);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == (byte)' ')
                escaped.Append('+');
            else if (b < 0x20 || b > 0x7E || Reserved.Contains((char)b))
                escaped.Append('%').Append(HexDigits[b >> 4]).Append(HexDigits[b & 0xF]);
            else
                escaped.Append((char)b);
        }

        return escaped.ToString();
    }
}
