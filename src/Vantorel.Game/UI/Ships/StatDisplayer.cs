namespace Vantorel.UI.Ships;

/// <summary>A stat of a ship or drone on screen.</summary>
public abstract class StatDisplayer : View<IStat>;

/// <summary>The stat lines of a ship or drone.</summary>
public abstract class StatCollectionDisplayer<TView> : CollectionDisplayer<TView, IStat>
    where TView : StatDisplayer;
