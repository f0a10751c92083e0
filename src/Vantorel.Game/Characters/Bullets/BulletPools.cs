namespace Vantorel.Characters.Bullets;

/// <summary>Warms up what a weapon will fire.</summary>
public static class BulletPools
{
    /// <summary>
    /// Makes the template's pool, and those of its own effects and children, and gets their pictures ready, so that
    /// the first shot of a fight does not wait for them to be drawn.
    /// </summary>
    public static void PreloadPool(this Component? template, int count)
    {
        template.CreatePool(count);
        _ = Preload.Pictures(template);
        (template as IIngamePreloadable)?.PreloadStartIngame();
    }
}
