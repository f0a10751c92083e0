namespace Vantorel.Tools.Check;

/// <summary>A collider on a layer that the physics settings do not list would never be touched.</summary>
public sealed class ColliderLayerRule : IContentRule
{
    public IEnumerable<string> Breaches(LoadedContent content) =>
        from settings in content.All<PhysicsSettings>()
        from collider in content.All<Collider>()
        let holder = collider.Value.Object
        where !settings.Value.meets.ContainsKey(holder.Layer)
        select $"{collider.Path}: the collider of '{holder}' is on the layer {holder.Layer}, which {settings.Path} does not list";
}
