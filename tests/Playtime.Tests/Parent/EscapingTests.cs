/*
 * Pins the exact text of escaped link values and of the support mail link built with them.
 */
using Playtime.Parent;

namespace Playtime.Tests.Parent;

public class EscapingTests
{
    /// <summary>
    /// Non-ASCII text is escaped byte by byte from its UTF-8 form, so é becomes %c3%a9 and a
    /// four-byte emoji gives four escapes. Letters, digits and -_.~*() pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Feedback for Playtime Gplay", "Feedback%20for%20Playtime%20Gplay")]
    [InlineData("Your Message:", "Your%20Message%3a")]
    [InlineData("a+b c", "a%2bb%20c")]
    [InlineData("&;:<>=?'/\\!#%+$,{}|^[]@\"`", "%26%3b%3a%3c%3e%3d%3f%27%2f%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%40%22%60")]
    [InlineData("AZaz09-_.~*()", "AZaz09-_.~*()")]
    [InlineData("Café", "Caf%c3%a9")]
    [InlineData("\u00E9\u00C9", "%c3%a9%c3%89")]
    [InlineData("line\nnext\ttab\u007f", "line%0anext%09tab%7f")]
    [InlineData("\U0001F431", "%f0%9f%90%b1")]
    public void Links_escape_form_values_with_lowercase_hex_and_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, SettingController.MyEscapeURL(text));

    /// <summary>
    /// The colon in the title must come out as %3a, and " Gplay" follows the title in the subject.
    /// </summary>
    [Fact]
    public void The_support_mail_names_the_app_in_its_subject_and_invites_a_message()
    {
        Assert.Equal(
            "mailto:help@example.org?subject=Feedback%20for%20Tiny%20Tots%3a%20ABC%20Gplay&body=Your%20Message%3a",
            SupportMail.Link("help@example.org", "Tiny Tots: ABC"));
    }
}
