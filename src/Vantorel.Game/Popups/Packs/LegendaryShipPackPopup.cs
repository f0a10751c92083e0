namespace Vantorel.Popups.Packs;

/// <summary>The legendary ship's offer, a template of its own over the same popup.</summary>
public class LegendaryShipPackPopup : StartShipPackPopup;
