namespace Vantorel.Characters.Bullets;

/// <summary>Warms up what a weapon will fire.</summary>
public static class BulletPools
{
    /// <summary>Makes the template's pool, and those of its own effects and children.</summary>
    public static void PreloadPool(this Component? template, int count)
    {
        template.CreatePool(count);
        (template as IIngamePreloadable)?.PreloadStartIngame();
    }
}
