namespace Vantorel.Core.Preloads;

/// <summary>Fills the pools of the pickups.</summary>
public sealed class ItemDropIngamePreload : FirstTimeIngamePreloadData
{
    /// <summary>
    /// Each fills its own pools; one without an IIngamePreloadable component is passed over.
    /// </summary>
    public SceneObject[] itemDrops = [];

    public override void PreloadStartIngame()
    {
        foreach (var drop in itemDrops)
            drop.Get<IIngamePreloadable>()?.PreloadStartIngame();
    }
}
