namespace Vantorel.Platform;

/// <summary>Opens the screens in <c>content/Platform</c>, which lie above the game and outlast its scenes.</summary>
internal static class PlatformScreen
{
    public static T Open<T>()
        where T : Component
    {
        var screen = Assets.Load<T>($"Platform/{typeof(T).Name}").Copy();
        screen.Object.KeepAcrossScenes();
        return screen;
    }

    public static void Close(Component screen)
    {
        screen.Object.Active = false;
        screen.Object.Destroy();
    }
}
