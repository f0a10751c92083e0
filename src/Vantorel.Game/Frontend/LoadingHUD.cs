namespace Vantorel.Frontend;

/// <summary>The layer of the spinner that covers a wait for the server, above the popups.</summary>
public sealed class LoadingHUD : HUD<LoadingHUD>;
