/*
 * Builds a fixed row of icons once, then switches each on or off by the number of lives that the
 * two life events carry. Until the first event after enabling, the row is full.
 */
namespace Vantorel.Hud.Status;

/// <summary>One icon for each life that is left.</summary>
public sealed class LifeEndlessDisplayer : Component
{
    private const int MostLives = 3;

    public required Image lifeViewTemplate;
    public required SceneObject container;

    private readonly List<Image> lifeViews = [];

    protected override void OnCreate()
    {
        while (lifeViews.Count < MostLives)
            lifeViews.Add(lifeViewTemplate.Copy(container));
    }

    protected override void OnEnabled()
    {
        OnPlayerLifeChanged(MostLives);
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerLifeTimeChanged, OnPlayerLifeChanged);
        EventDispatcher.Instance.AddListener(EventKey.OnPlayerRevived, OnPlayerLifeChanged);
    }

    protected override void OnDisabled()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerLifeTimeChanged, OnPlayerLifeChanged);
        EventDispatcher.Instance.RemoveListener(EventKey.OnPlayerRevived, OnPlayerLifeChanged);
    }

    /// <summary>
    /// With 2 lives, icons 0 and 1 are on and icon 2 is off; more than three lives just fill the
    /// row. A value that is not an int becomes null, which no index is below, so all icons go off.
    /// </summary>
    private void OnPlayerLifeChanged(object? lives)
    {
        foreach (var (index, view) in lifeViews.Index())
            view.Object.Active = index < (lives as int?);
    }
}
