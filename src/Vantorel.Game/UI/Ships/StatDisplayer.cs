namespace Vantorel.UI.Ships;

/// <summary>A stat of a ship or drone on screen.</summary>
public abstract class StatDisplayer : View<IStat>;
