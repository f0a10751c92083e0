namespace Vantorel.Platform.Adverts;

/// <summary>
/// A source of placeholder adverts, which earn nothing. Each ad unit holds at most one, to be shown once. It answers on
/// the main thread, in a later frame, with null or with what went wrong.
/// </summary>
public sealed class AdvertNetwork
{
    private static readonly AdValue nothing = new(0, "USD", AdValuePrecision.Precise);

    private readonly HashSet<string> readyUnits = [];
    private AdvertBanner? banner;

    /// <summary>An advert of that unit was put on the screen.</summary>
    public event Action<string, AdValue>? Paid;

    /// <summary>Without it every load fails, as when a network has nothing to show.</summary>
    public bool HasInventory { get; set; } = true;

    public void Initialize(string appId, Action<string?>? ended = null) =>
        MainThread.Post(() => ended?.Invoke(appId.Length > 0 ? null : "No application id"));

    /// <summary>Drops the advert that the unit holds, and gets a new one.</summary>
    public void Load(string unitId, Action<string?> ended)
    {
        readyUnits.Remove(unitId);
        MainThread.Post(() =>
        {
            if (HasInventory)
                readyUnits.Add(unitId);
            ended(HasInventory ? null : "No fill");
        });
    }

    public bool IsReady(string unitId) => readyUnits.Contains(unitId);

    /// <summary>False when the unit holds no advert. Otherwise <paramref name="closed"/> tells whether it was watched to its end.</summary>
    public bool Show(string unitId, bool isRewarded, Action<bool> closed)
    {
        if (!readyUnits.Remove(unitId))
            return false;

        AdvertCard.Show(isRewarded, closed);
        Paid?.Invoke(unitId, nothing);
        return true;
    }

    /// <inheritdoc cref="AdvertBanner.MoveTo"/>
    public void ShowBanner(Vector2 place) => (banner ??= PlatformScreen.Open<AdvertBanner>()).MoveTo(place);

    public void HideBanner()
    {
        if (banner is not null)
            PlatformScreen.Close(banner);
        banner = null;
    }

    /// <summary>Logs what the network holds, for a developer.</summary>
    public void ShowTestSuite() => Log.Info($"Adverts ready: [{string.Join(", ", readyUnits.Order())}]");
}
