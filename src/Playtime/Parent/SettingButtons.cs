namespace Playtime.Parent;

/// <summary>The names the settings and credits panels' buttons pass to <see cref="SettingController.BtnTapped"/>.</summary>
public static class SettingButtons
{
    public const string LikeUs = "likeus";
    public const string Music = "music";
    public const string MoreGames = "moregames";
    public const string Privacy = "privacy";
    public const string ContactUs = "contactus";
    public const string MoreApps = "moreApps";
    public const string RateMe = "rateme";
    public const string CloseSettings = "closeSettings";
    public const string Credits = "credits";
    public const string CloseCredits = "closeCredits";
    public const string SettingOpen = "settingOpen";

    /// <summary>Opens the rating popup: nothing else in the app asks for it.</summary>
    public const string RateUs = "rateus";

    /// <summary>The progress page, behind the gate.</summary>
    public const string Progress = "progress";

    /// <summary>Ends the run, after the gate and one more question: a desktop game needs a way out that a grown-up can find.</summary>
    public const string Quit = "quit";

    /// <summary>The ways to play (keys, one switch), behind the gate.</summary>
    public const string Access = "access";

    /// <summary>The answers to "Quit Playtime?".</summary>
    public const string QuitYes = "quitYes";
    public const string QuitNo = "quitNo";
}
