namespace Vantorel.UI.Ships;

/// <summary>A ship or drone on screen.</summary>
public abstract class ShipDisplayer : View<Ship>;

/// <summary>A row of ships or drones.</summary>
public abstract class ShipCollectionDisplayer<TView> : CollectionDisplayer<TView, Ship>
    where TView : ShipDisplayer;
