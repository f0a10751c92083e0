namespace Vantorel.Platform.Adverts;

/// <summary>The placeholder for a banner advert.</summary>
public sealed class AdvertBanner : Component
{
    public required Rect strip;

    /// <param name="place">From (0, 0), the screen's bottom-left corner, to (1, 1).</param>
    internal void MoveTo(Vector2 place) => (strip.anchor, strip.pivot) = (new Anchor(place, place), place);
}
