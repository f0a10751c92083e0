using Vantorel.Platform;

namespace Vantorel.Services;

/// <summary>Holds back analytics, push messages and remote values until the platform is known to support them.</summary>
public sealed class SdkFirebase : Singleton<SdkFirebase>
{
    private const float StartDelay = 0.1f;

    private Action? initOnAvailable;

    public bool Available { get; set; }

    /// <summary>Runs the module now if the check has passed, and otherwise when it does.</summary>
    public void InitModule(Action? module)
    {
        if (Available)
            module?.Invoke();
        else
            initOnAvailable += module;
    }

    public void OnFirebaseAvailable()
    {
        if (Available)
            return;

        Available = true;
        Logs.Log("[FIREBASE] OnFirebaseAvailable");
        Callback.CallSchedule(initOnAvailable, StartDelay);
        initOnAvailable = null;
    }

    protected override void Initialize() =>
        Dependencies.Check(status =>
        {
            if (status == DependencyStatus.Available)
                OnFirebaseAvailable();
            else
                Log.Error($"[FIREBASE] Could not resolve all Firebase dependencies: {status}");
        });
}
