using System.Collections;
using System.Text.Json;
using Playtime.Engine;
using Playtime.Parent;
using Playtime.Remote;

namespace Playtime.Promo;

/// <summary>
/// The panel of the maker's other apps. Everything on it comes from a remote file: 31 pictures and
/// the tile names. The file and the pictures are fetched once per version and kept in the data
/// directory; the ready button shows once all 31 pictures are at hand, and an app's link opens only
/// after the parent gate.
/// </summary>
public sealed class CanvasCrossPromo : Component
{
    public const string CacheFileName = "crosspromo.json";
    public const string VersionMember = "lastNetworkUpdate";
    public const float FirstRetrySeconds = 2f;
    public const float LastRetrySeconds = 600f;
    private const string Label = nameof(CanvasCrossPromo);

    public string JsonString = string.Empty;
    public JsonElement? itemData;

    /// <summary>Slot k's picture at index k - 1.</summary>
    public Texture?[] UIObj = new Texture?[32];

    /// <summary>Slot k's name at index k - 1.</summary>
    public string?[] AppName = new string?[32];

    public string url = string.Empty;
    public SceneObject? CrossPromoCanvas;
    public UiImage? Background;
    public UiImage? Header;
    public UiImage? closebtn;
    public UiImage? MainHeadline;
    public UiImage? MainDownLoadBtn;
    public UiImage? WhiteLine;
    public UiImage? WhiteLineText;
    public UiImage?[] Iconbg = new UiImage?[PromoSlots.TileCount];
    public UiImage?[] Icon = new UiImage?[PromoSlots.TileCount];
    public TextLabel?[] IconName = new TextLabel?[PromoSlots.TileCount];
    public string AppID = string.Empty;
    public bool showBtn;
    public bool IsReady;
    public bool showing;
    public SceneObject? btnReady;
    public string jsonVersion = string.Empty;
    public string saveImage = string.Empty;
    public string linktogo = string.Empty;

    private RemoteDocument? _file;
    private PictureCache? _pictures;

    // The version of the file whose slots are loading. The version check moves jsonVersion on to the
    // server's newest file while these pictures still arrive; they belong to this one.
    private string _pictureVersion = string.Empty;
    /// <summary>
    /// Kept so that RestartLater can abort the downloads whose waiting routines it stops.
    /// </summary>
    private readonly List<WebRequest> _inFlight = [];
    private readonly ReloadBackoff _retry = new(FirstRetrySeconds, LastRetrySeconds);

    protected override void Awake() => Messenger.AddListener(ParentMessages.OnGoToLink, OnGoToLink);

    protected override void OnDisable() => Messenger.RemoveListener(ParentMessages.OnGoToLink, OnGoToLink);

    protected override void Start()
    {
        CrossPromoCanvas?.SetActive(false);
        btnReady?.SetActive(false);
        UIObj = new Texture?[32];
        AppName = new string?[32];
        IsReady = false;
        saveImage = Engine.App.DataDirectory + "/";
        if (url.Length == 0)
        {
            Log($"{Label}: no promotion address is set, so no other apps are offered");
            return;
        }

        _file = new RemoteDocument(Engine, Label, url, CacheFileName);
        _pictures = new PictureCache(Engine, Label, saveImage);
        StartRoutine(OnCheckUpdate());
        StartRoutine(OnStart());
    }

    protected override void Update()
    {
        // Here showing means that the pictures have been placed, not that the panel is visible. It
        // stays true after a close, so a later opening finds the sprites in place and does not
        // build them again.
        if (IsReady && !showing && showBtn)
        {
            PutPicturesOnPanel();
            showing = true;
        }

        if (!IsReady && AllPicturesPresent())
        {
            IsReady = true;
            showing = false;
            _retry.Reset();
            btnReady?.SetActive(true);
        }
    }

    public void startShowing()
    {
        showBtn = true;
        CrossPromoCanvas?.SetActive(true);
    }

    public void OnDestroyClose()
    {
        showBtn = false;
        CrossPromoCanvas?.SetActive(false);
    }

    public void pressBtnLink(int num)
    {
        if (getItem(AppID, PromoSlots.LinkKey(num)) is not { } address)
        {
            Log($"{Label}: no link for app button {num}");
            return;
        }

        if (!IsWebAddress(address))
        {
            Log($"{Label}: the link of app button {num} is not an http or https address; ignored");
            return;
        }

        // Stored before the message goes out, because OnGoToLink takes the address from this field
        // and not from the message.
        linktogo = address;
        Messenger.Send(this, ParentMessages.ParentGate, GateTargets.CrossPromo);
    }

    public void OnGoToLink(Message message)
    {
        if (linktogo.Length > 0)
            Engine.App.OpenUrl(linktogo);
    }

    /// <summary>The text form of the member <paramref name="type"/> of the object <paramref name="name"/>; null when <paramref name="name"/> has no members or no such member.</summary>
    public string? getItem(string name, string type)
    {
        if (itemData is not { } root || !JsonText.TryMember(root, name, out var section) || !HasMembers(section))
            return null;
        return JsonText.MemberText(section, type);
    }

    private IEnumerator OnCheckUpdate()
    {
        var request = Track(_file!.Get());
        yield return request;
        if (!_file.Arrived(request) || _file.Parse(request) is not { } body)
            yield break;
        if (_file.Version(body, VersionMember, "the kept file stays") is not { } version)
            yield break;

        jsonVersion = version;
        if (_file.StoredVersion == jsonVersion)
            yield break;
        JsonString = body.Text;
        // Only the next start uses it: the pictures now loading belong to the file they came from.
        // The version is stored only once the file is on disk, so it never claims a copy that is not there.
        if (_file.WriteCache(body))
            _file.StoreVersion(jsonVersion);
    }

    private IEnumerator OnStart()
    {
        var file = _file!;
        // A cache that yields nothing falls through to the download below.
        if (file.HasCache && file.ReadCache() is { } cached)
        {
            Use(cached);
            yield break;
        }

        var request = Track(file.Get());
        yield return request;
        if (!file.Arrived(request) || file.Parse(request) is not { } body)
            yield break;
        // Written only after Use has found a version, so a file without one is not kept and is
        // fetched anew next time.
        if (Use(body))
            file.WriteCache(body);
    }

    private bool Use(RemoteBody body)
    {
        if (_file!.Version(body, VersionMember, "nothing is offered") is not { } version)
            return false;

        JsonString = body.Text;
        itemData = body.Root;
        jsonVersion = version;
        _pictureVersion = version;
        OnDoneDownloadJson(body.Root);
        return true;
    }

    private void OnDoneDownloadJson(JsonElement root)
    {
        // Checked once here, so a missing section gives one log line instead of one for each slot.
        if (!JsonText.TryMember(root, AppID, out var section) || !HasMembers(section))
        {
            Log($"{Label}: the promotion file has no section \"{AppID}\" with members; nothing is offered");
            return;
        }

        for (var k = 1; k <= PromoSlots.Count; k++)
            StartRoutine(btn(k - 1, k));
    }

    private IEnumerator btn(int num, int numUI)
    {
        if (getItem(AppID, PromoSlots.NameKey(numUI)) is not { } name)
        {
            Log($"{Label}: slot {numUI} has no \"{PromoSlots.NameKey(numUI)}\"");
            yield break;
        }

        AppName[num] = name;
        if (PictureFile(name, numUI) is not { } fileName)
            yield break;
        if (_pictures!.Read(fileName) is { } kept)
        {
            UIObj[num] = kept;
            yield break;
        }

        if (getItem(AppID, PromoSlots.DownloadKey(numUI)) is not { } address)
        {
            Log($"{Label}: slot {numUI} has no \"{PromoSlots.DownloadKey(numUI)}\"");
            yield break;
        }

        if (!IsWebAddress(address))
        {
            Log($"{Label}: the picture address of slot {numUI} is not an http or https address");
            yield break;
        }

        var request = Track(Engine.Web.Get(address));
        yield return request;
        _inFlight.Remove(request);
        if (request.Progress < 1f)
            yield break;
        if (request.Error is { } error)
        {
            Log($"{error} {AppID} {address}");
            RestartLater();
            yield break;
        }

        if (request.Texture is not { } texture)
        {
            Log($"{Label}: the picture of slot {numUI} is not an image this game can read");
            yield break;
        }

        UIObj[num] = texture;
        _pictures.Save(fileName, texture);
    }

    // Every routine stops, downloads in flight included, and the whole load begins again after a
    // wait that doubles from two seconds to ten minutes, so a server in trouble is not hammered.
    private void RestartLater()
    {
        // Has to come before StartRoutine below, or it would stop the new wait too. As the other
        // slots are stopped here, several failing downloads lead to one restart and not one each.
        StopAllRoutines();
        foreach (var request in _inFlight)
            request.Abort();
        _inFlight.Clear();
        StartRoutine(RestartAfter(_retry.Next()));
    }

    /// <summary>
    /// Only the load is repeated; the version check runs once, from Start.
    /// </summary>
    private IEnumerator RestartAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return OnStart();
    }

    private string? PictureFile(string name, int slot)
    {
        if (PromoFileNames.Build(AppID, name, _pictureVersion, out var problem) is { } fileName)
            return fileName;
        Log($"{Label}: slot {slot} is left out: {problem}");
        return null;
    }

    private void PutPicturesOnPanel()
    {
        for (var slot = 1; slot <= PromoSlots.Count; slot++)
        {
            if (UIObj[slot - 1] is not { } texture || Place(slot) is not { } place)
                continue;
            place.Sprite = new Sprite(AppName[slot - 1] ?? string.Empty, "promo/" + slot, texture.Width, texture.Height, null, texture);
            // TileOfIcon is below zero for a slot that is not a tile's icon, so a tile's name is
            // set along with its icon and not with its background.
            if (PromoSlots.TileOfIcon(slot) is var tile and >= 0 && IconName[tile] is { } label)
                (label.Text, label.FontSize) = PromoPanelLayout.NameLook(AppName[slot - 1] ?? string.Empty);
        }
    }

    /// <summary>
    /// The order of the arms matters: the last one takes whatever is left to be an icon slot, so
    /// callers must pass a number from 1 to PromoSlots.Count.
    /// </summary>
    private UiImage? Place(int slot) => slot switch
    {
        1 => Background,
        2 => Header,
        3 => closebtn,
        4 => MainHeadline,
        5 => MainDownLoadBtn,
        6 => WhiteLine,
        7 => WhiteLineText,
        _ when PromoSlots.TileOfBackground(slot) is var tile and >= 0 => Iconbg[tile],
        _ => Icon[PromoSlots.TileOfIcon(slot)],
    };

    private bool AllPicturesPresent()
    {
        // Runs to PromoSlots.Count and not to the array's length of 32, because an entry past the
        // last slot is not filled by btn and would keep the result false for good.
        for (var i = 0; i < PromoSlots.Count; i++)
        {
            if (UIObj[i] is null)
                return false;
        }

        return true;
    }

    private WebRequest Track(WebRequest request)
    {
        _inFlight.Add(request);
        return request;
    }

    /// <summary>
    /// The kind is tested first because EnumerateObject throws on anything but an object.
    /// </summary>
    private static bool HasMembers(JsonElement section) =>
        section.ValueKind == JsonValueKind.Object && section.EnumerateObject().Any();

    /// <summary>
    /// Relative addresses and other schemes, such as file or mailto, are refused. Uri gives the
    /// scheme in lower case, so capitals in the address make no difference.
    /// </summary>
    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
