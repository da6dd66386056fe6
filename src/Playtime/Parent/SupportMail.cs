namespace Playtime.Parent;

/// <summary>The pre-filled support mail: the subject names the app, the body invites a message.</summary>
public static class SupportMail
{
    public const string Body = "Your Message:";

    public static string Subject(string titleApp) => "Feedback for " + titleApp + " Gplay";

    public static string Link(string address, string titleApp) =>
        "mailto:" + address + "?subject=" + SettingController.MyEscapeURL(Subject(titleApp))
        + "&body=" + SettingController.MyEscapeURL(Body);
}
