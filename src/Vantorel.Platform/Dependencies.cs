namespace Vantorel.Platform;

public enum DependencyStatus
{
    Available,
    NoDataFolder,
}

/// <summary>Tells whether analytics, remote values and push messages have what they need: a folder for their log and key.</summary>
public static class Dependencies
{
    /// <summary>Answers on the main thread, in a later frame.</summary>
    public static void Check(Action<DependencyStatus> answer)
    {
        var folder = Device.DataFolder;
        MainThread.When(
            Task.Run(() => Directory.Exists(folder)),
            found => answer(found.Result ? DependencyStatus.Available : DependencyStatus.NoDataFolder)
        );
    }
}
