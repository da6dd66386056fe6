/*
 * Handles the settings and credits buttons and carries out what the parental gate approves. A
 * button name reaches BtnTapped, which either acts at once or sends the gate a target; the
 * approval comes back later as a separate message, and OnParentGateReturn matches its result to a
 * link or to the quit question. The music object is found in Awake and shared by the methods that
 * read, show and switch the music. Both gate messages are heard only while the component is
 * enabled.
 */
using Playtime.App;
using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Engine;

namespace Playtime.Parent;

/// <summary>
/// The settings panel: opens and closes the settings and credits panels, switches the music (and
/// remembers it), shows the version, and asks the gate before any link, opening it once approved.
/// </summary>
public sealed class SettingController : Component
{
    public const string On = "On";
    public const string Off = "Off";
    public const string SettingLine = "setting";
    public const string ReturnLine = "fired PGreturn";

    public SceneObject? settingObj;
    public SceneObject? creditObj;

    /// <summary>"Quit Playtime?", asked once the gate has let a grown-up through.</summary>
    public SceneObject? quitObj;
    public string titleApp = string.Empty;
    public string iOSAppID = string.Empty;
    public string GplayBundleId = string.Empty;
    public bool musicToggle;
    public SceneObject? musicManager;
    public SceneObject? musicText;
    public TextLabel? vertext;

    /// <summary>Link targets, deployment settings; an empty one opens nothing (its button is not built).</summary>
    public string likeUsUrl = string.Empty;
    public string moreGamesUrl = string.Empty;
    public string privacyUrl = string.Empty;
    public string siteUrl = string.Empty;
    public string supportAddress = string.Empty;

    /// <summary>The store's details-page address, ending in "id=": the store id follows it.</summary>
    public string storeDetailsUrl = string.Empty;

    /// <summary>Told whenever the music is switched, so that a switch picture can follow the label.</summary>
    public Action<bool>? musicShown;

    /// <summary>
    /// Tracks whether the pending request for the site came from this component, since a gate
    /// return carries only a result string and other senders use the same gate.
    /// </summary>
    private GateRequestClaim? _siteClaim;

    /// <summary>
    /// Created on first use, because it needs this instance and a field initialiser cannot refer to
    /// it.
    /// </summary>
    private GateRequestClaim SiteClaim => _siteClaim ??= new GateRequestClaim(this);

    /// <summary>
    /// Starts with the panels hidden and takes the music state from what is really playing, not
    /// from the saved setting.
    /// </summary>
    protected override void Awake()
    {
        creditObj?.SetActive(false);
        settingObj?.SetActive(false);
        quitObj?.SetActive(false);
        Log(SettingLine);
        // Must come before the state is read: MusicSource and MusicService both look on this
        // object.
        musicManager = FindMusic();
        // A missing music object or audio source counts as not playing.
        var playing = MusicSource?.IsPlaying == true;
        ShowMusic(playing);
        if (MusicService is { } service)
            service.musicStatus = playing;
    }

    protected override void OnEnable()
    {
        Messenger.AddListener(ParentMessages.ParentGateReturn, OnParentGateReturn);
        // Requests are heard as well as returns, so that the site claim can follow what is asked
        // of the gate, including by other senders.
        Messenger.AddListener(ParentMessages.ParentGate, OnGateRequested);
        if (vertext != null)
            vertext.Text = Engine.App.Version;
    }

    protected override void OnDisable()
    {
        Messenger.RemoveListener(ParentMessages.ParentGateReturn, OnParentGateReturn);
        Messenger.RemoveListener(ParentMessages.ParentGate, OnGateRequested);
    }

    /// <summary>
    /// Takes one of the SettingButtons names. The pop message goes out for any name, and a name
    /// that matches no case does nothing more.
    /// </summary>
    public void BtnTapped(string btnName)
    {
        Messenger.Send(this, MessageTypes.PopButton, 1);
        switch (btnName)
        {
            case SettingButtons.LikeUs:
                AskGate(GateTargets.LikeUs);
                break;
            case SettingButtons.Music:
                ToggleMusic();
                break;
            case SettingButtons.MoreGames:
                AskGate(GateTargets.MoreGames);
                break;
            case SettingButtons.Privacy:
                AskGate(GateTargets.Privacy);
                break;
            case SettingButtons.ContactUs:
                AskGate(GateTargets.ContactUs);
                break;
            case SettingButtons.MoreApps:
                // Claimed before the request is sent, because this component also hears that
                // request and passes it to the claim.
                SiteClaim.Claim();
                AskGate(GateTargets.QmSite);
                break;
            case SettingButtons.RateMe:
                AskGate(GateTargets.Rating);
                break;
            case SettingButtons.CloseSettings:
                settingObj?.SetActive(false);
                break;
            case SettingButtons.Credits:
                creditObj?.SetActive(true);
                // Credits take the place of the settings panel, and closing them brings it back.
                settingObj?.SetActive(false);
                break;
            case SettingButtons.CloseCredits:
                creditObj?.SetActive(false);
                settingObj?.SetActive(true);
                break;
            case SettingButtons.SettingOpen:
                settingObj?.SetActive(true);
                break;
            case SettingButtons.RateUs:
                // Opens the rating popup without the gate; the gate is asked only when a rating is
                // sent from there.
                Messenger.Send(this, ParentMessages.RateUsPopup, 1);
                break;
            case SettingButtons.Progress:
                AskGate(GateTargets.Progress);
                break;
            case SettingButtons.Quit:
                AskGate(GateTargets.Quit);
                break;
            case SettingButtons.Access:
                AskGate(GateTargets.Access);
                break;
            // Quits only while the question is showing. With the popup hidden or unset no case
            // matches, so the name alone cannot end the run.
            case SettingButtons.QuitYes when quitObj?.ActiveSelf == true:
                Log("quitting");
                Engine.App.Quit();
                break;
            case SettingButtons.QuitNo:
                quitObj?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Results meant for other listeners, such as the progress page's, arrive here too and fall
    /// through the switch.
    /// </summary>
    public void OnParentGateReturn(Message message)
    {
        Log(ReturnLine);
        // Consumed ahead of the switch, so a return for any target uses up the claim and it cannot
        // carry over to a later one.
        var ownSite = SiteClaim.Consume();
        switch (message.AsString())
        {
            case GateTargets.LikeUsResult:
                Open(likeUsUrl);
                break;
            case GateTargets.MoreGamesResult:
                Open(moreGamesUrl);
                break;
            case GateTargets.PrivacyResult:
                Open(privacyUrl);
                break;
            case GateTargets.ContactUsResult:
                // An unset address is passed on as an empty string, which Open logs and ignores,
                // instead of a mail link with no recipient.
                Open(supportAddress.Length == 0 ? string.Empty : SupportMail.Link(supportAddress, titleApp));
                break;
            case GateTargets.RateMeResult:
                // Both parts are needed: the store address ends in "id=", so without the id it
                // would lead to no particular app.
                Open(storeDetailsUrl.Length == 0 || GplayBundleId.Length == 0 ? string.Empty : storeDetailsUrl + GplayBundleId);
                break;
            // The result alone is not enough, because another sender may have asked for the same
            // target; only a request claimed here opens the site.
            case GateTargets.QmSiteResult when ownSite:
                Open(siteUrl);
                break;
            case GateTargets.QuitResult:
                // Approval only brings up the question; quitting itself waits for the Yes button.
                quitObj?.SetActive(true);
                break;
        }
    }

    /// <summary>Form-value escaping, then every "+" as "%20": a mail program shows "+" literally, but "%20" as a space.</summary>
    public static string MyEscapeURL(string url) => UrlEscaping.EscapeFormValue(url).Replace("+", "%20", StringComparison.Ordinal);

    private void OnGateRequested(Message request) => SiteClaim.Observe(request);

    private void AskGate(string target) => Messenger.Send(this, ParentMessages.ParentGate, target);

    /// <summary>
    /// The single way out to a link, so the check for an empty address covers every approved
    /// target.
    /// </summary>
    private void Open(string url)
    {
        if (url.Length == 0)
        {
            Log("Link not opened: no address set");
            return;
        }

        Engine.App.OpenUrl(url);
    }

    private void ToggleMusic()
    {
        var store = Engine.SaveFile;
        var music = MusicSource;
        // Read once, before Stop or Play changes it, because the saved value, the label and the
        // service's status all follow from it.
        var turnOff = music?.IsPlaying == true;
        // Saves the new state, the opposite of the current one: music that is playing is stored as
        // off.
        store.SetInt(MusicManager.MusicCheckKey, turnOff ? MusicManager.MusicOff : MusicManager.MusicOn);
        ShowMusic(!turnOff);
        if (MusicService is { } service)
            service.musicStatus = !turnOff;
        if (turnOff)
            music?.Stop();
        else
            music?.Play();
        // Logs the value read back from the save file, which shows what was stored.
        Log($"{MusicManager.MusicCheckKey} {store.GetInt(MusicManager.MusicCheckKey)}");
    }

    /// <summary>
    /// Updates only what is seen, the label and the musicShown callback; starting, stopping and
    /// saving are left to the caller.
    /// </summary>
    private void ShowMusic(bool on)
    {
        var label = musicText?.GetComponent<TextLabel>();
        if (label != null)
            label.Text = on ? On : Off;
        musicShown?.Invoke(on);
    }

    /// <summary>The surviving music object, not the copy of a scene entered again (<see cref="MusicManager.Find"/>).</summary>
    private SceneObject? FindMusic() => MusicManager.Find(Engine)?.SceneObject ?? Find(ObjectNames.MusicManager);

    /// <summary>
    /// Looked up at each use, so it follows musicManager if that is assigned another object.
    /// </summary>
    private AudioSource? MusicSource => musicManager?.GetComponent<AudioSource>();

    private MusicManager? MusicService => musicManager?.GetComponent<MusicManager>();
}
