using System.Collections;

namespace Coralline.Services;

/// <summary>
/// Holds the list of promoted games, read from a JSON document at <see cref="url"/> (http, https or a
/// local file), and rotates through it on real time, so the rotation goes on while the game stands at
/// time scale 0. One manager lives for the whole run; later copies remove themselves. The list is read
/// once, when the manager starts; when that fails, the list shipped with the game
/// (<see cref="fallbackUrl"/>) is read instead, so the panels keep working without a network.
/// </summary>
public sealed class CrossPromotionManager : Component
{
    private static readonly EngineLocal<CrossPromotionManager> _instanceSlot = new();
    /// <summary>The running engine's one CrossPromotionManager, if it has one.</summary>
    public static CrossPromotionManager? instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }

    /// <summary>The document's address: a setting.</summary>
    public string url = "";
    /// <summary>The list shipped with the game, read when <see cref="url"/> gives no usable list; empty for none.</summary>
    public string fallbackUrl = "";
    public CrossPromotionsList crossPromotions = new();
    public int currentCrossPromotion;
    /// <summary>A list is available for display.</summary>
    public bool initialized;
    /// <summary>Pictures fetched successfully so far.</summary>
    public int internal_counter;

    /// <summary>Where the current list was read from (its pictures are read against it).</summary>
    public string listAddress { get; private set; } = "";

    private Routine _rotation;
    private float _rotationTimer;

    public override void Awake()
    {
        if (!instance.Exists())
        {
            instance = this;
            gameObject.DontDestroyOnLoad();
        }
        else GameObject.Destroy(gameObject);
    }

    /// <summary>The one moment the list is read: the first instance's start.</summary>
    public override void Start()
    {
        if (ReferenceEquals(instance, this)) StartCoroutine(CRDownloadData());
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Initialize() { }
    internal void LoadJSON() { }

    /// <summary>Reads the list at <see cref="url"/>; on a failed fetch or an unusable document, the shipped one.</summary>
    public IEnumerator CRDownloadData()
    {
        bool tried = false;
        foreach (var address in new[] { url, fallbackUrl })
        {
            if (string.IsNullOrWhiteSpace(address) || (tried && address == url)) continue;
            if (tried) engine.Log.Log($"Cross-promotion: reading the list shipped with the game instead ({address}).");
            tried = true;
            FetchRequest? done = null;
            yield return CRGetRequest(address, r => done = r);
            if (done == null || !done.isSuccessful)
            {
                engine.Log.Log("ERROR: " + (done?.error ?? "no answer") + " (cross-promotion list " + address + ")");
                continue;
            }
            listAddress = address;
            if (!ProcessData(done.text ?? "")) continue;
            initialized = true;
            // One rotation for the manager's life: a second list must not make the entries turn twice as fast.
            if (!_rotation.isRunning) _rotation = StartCoroutine(CRRefresh());
            yield break;
        }
    }

    /// <summary>
    /// Replaces the list with the one read from <paramref name="downloaded_data"/> and fetches its pictures.
    /// A document that cannot be read, or that holds no usable entry, leaves the current list as it was.
    /// </summary>
    public bool ProcessData(string downloaded_data)
    {
        string from = listAddress.Length > 0 ? listAddress : url;
        if (!engine.Services.Json.TryRead<CrossPromotionsList>(downloaded_data, out var read, out var error))
        {
            engine.Log.Log($"Cross-promotion: the list from {from} was not used: {error}");
            return false;
        }
        if (!Uri.TryCreate(from, UriKind.Absolute, out var baseAddress)) baseAddress = new Uri("about:blank");
        var clean = CrossPromotionFeed.Clean(read!, baseAddress, out var notes);
        if (clean == null)
        {
            engine.Log.Log($"Cross-promotion: the list from {from} has no usable entry{(notes.Length > 0 ? " (" + notes + ")" : "")}; it was not used.");
            return false;
        }
        if (notes.Length > 0) engine.Log.Log($"Cross-promotion: the list from {from}: {notes}.");
        crossPromotions = clean;
        // The index carries over to a new list, but never past its end.
        if (currentCrossPromotion >= crossPromotions.crossPromotions.Count) currentCrossPromotion = 0;
        foreach (var cp in crossPromotions.crossPromotions) DownloadImage(cp);
        return true;
    }

    /// <summary>Starts the picture fetch of an entry that names one.</summary>
    public void DownloadImage(CrossPromotion cp)
    {
        if (string.IsNullOrEmpty(cp.graphicURL)) return;
        StartCoroutine(CRDownloadImage(cp));
    }

    /// <summary>The entry shown now, or null while there is no list.</summary>
    public CrossPromotion? current
    {
        get
        {
            var list = crossPromotions.crossPromotions;
            return list.Count == 0 ? null : list[Math.Clamp(currentCrossPromotion, 0, list.Count - 1)];
        }
    }

    /// <summary>The player browsing: the entry after (or before) the current one, which then stays its full time.</summary>
    public void ShowNext() => Step(1);
    public void ShowPrevious() => Step(-1);

    private void Step(int by)
    {
        int count = crossPromotions.crossPromotions.Count;
        if (count == 0) return;
        currentCrossPromotion = ((Math.Clamp(currentCrossPromotion, 0, count - 1) + by) % count + count) % count;
        _rotationTimer = 0f;
    }

    /// <summary>Moves to the next entry each <c>refreshRate</c> seconds of real time.</summary>
    public IEnumerator CRRefresh()
    {
        _rotationTimer = 0f;
        while (true)
        {
            _rotationTimer += Time.unscaledDeltaTime;
            if (_rotationTimer >= crossPromotions.refreshRate)
            {
                _rotationTimer = 0f;
                currentCrossPromotion++;
                if (currentCrossPromotion >= crossPromotions.crossPromotions.Count) currentCrossPromotion = 0;
            }
            yield return null;
        }
    }

    /// <summary>Fetches a picture into <paramref name="cp"/>; once every entry has one, the list counts as initialised.</summary>
    public IEnumerator CRFetchImage(CrossPromotion cp, string img_url)
    {
        var request = engine.Services.Http.GetImage(img_url, allowFile: PictureMayBeFile(img_url));
        yield return new WaitUntil(() => request.isDone);
        if (request.isSuccessful && request.texture != null)
        {
            cp.graphic = request.texture;
            internal_counter++;
        }
        if (internal_counter == crossPromotions.crossPromotions.Count) initialized = true;
    }

    /// <summary>Fetches the entry's picture; a failure is logged and leaves the entry without one.</summary>
    public IEnumerator CRDownloadImage(CrossPromotion cp)
    {
        var request = engine.Services.Http.GetImage(cp.graphicURL, allowFile: PictureMayBeFile(cp.graphicURL));
        yield return new WaitUntil(() => request.isDone);
        if (request.isSuccessful && request.texture != null)
        {
            cp.graphic = request.texture;
            internal_counter++;
        }
        else if (!request.overPictureBudget) engine.Log.Log($"Cross-promotion: no picture for \"{cp.gameTitle}\": {request.error}");
        else if (!_budgetSaid)
        {
            // Said once: every picture after this one meets the same full budget.
            _budgetSaid = true;
            engine.Log.Log($"Cross-promotion: \"{cp.gameTitle}\" and any later entries show no picture: {request.error}.");
        }
    }

    private bool _budgetSaid;

    /// <summary>Fetches <paramref name="url"/> as text and hands the finished request to <paramref name="callback"/>.</summary>
    public IEnumerator CRGetRequest(string url, Action<FetchRequest> callback)
    {
        // The list's own address is a setting the player made, so a local file is fine here.
        var request = engine.Services.Http.GetText(url, allowFile: true);
        yield return new WaitUntil(() => request.isDone);
        callback(request);
    }

    /// <summary>A picture may be a local file only when it lies beside the local list it came with.</summary>
    private bool PictureMayBeFile(string img_url) =>
        Uri.TryCreate(img_url, UriKind.Absolute, out var picture) && picture.IsFile
        && Uri.TryCreate(listAddress, UriKind.Absolute, out var list) && CrossPromotionFeed.PictureAllowed(picture, list);
}
