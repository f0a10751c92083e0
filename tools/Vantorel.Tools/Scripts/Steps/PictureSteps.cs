using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>Takes pictures, of the game or of content on an empty stage.</summary>
public static class PictureSteps
{
    private const string Backdrop = "Art/Backgrounds/Menu";

    /// <summary>
    /// Saves the screen as a PNG, and notes every text on it that is clipped or shows a raw key. The script plays on,
    /// so that one run finds them all, and fails at its end.
    /// </summary>
    [ScriptStep]
    public static void Shot(Script script, string file)
    {
        script.Run.Viewer.Save(Path.Combine(script.ShotFolder, Path.ChangeExtension(file, "png")));
        foreach (var flaw in Sight.Flaws)
            script.Flaws.Add($"{script.Place.File}:{script.Place.Line}: {flaw}");
    }

    /// <summary>Leaves the game for an empty world that holds only copies of these templates.</summary>
    [ScriptStep(NeedsGame = false)]
    public static void Stage(Script script, string templates = "")
    {
        script.Run.StartEmpty();
        foreach (var path in templates.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assets.Load<SceneObject>(path).Copy();
        script.Run.Step();
    }

    /// <summary>Stages every sprite or template of these folders, tables and drawings in a grid.</summary>
    [ScriptStep(NeedsGame = false)]
    public static void Gallery(Script script, int columns, string folders)
    {
        script.Run.StartEmpty();
        Show(Assets.Load<Sprite>(Backdrop), SortingLayer.Background);

        var cell = 2 * Camera.Main.HalfSize.X / columns;
        var corner = Camera.Main.HalfSize * new Vector2(-1, 1);
        foreach (var (index, path) in folders.Split(' ').SelectMany(Assets.Library.ListLoadable).Index())
        {
            var place = corner + cell * new Vector2(index % columns + 0.5f, -(index / columns + 0.5f));
            var exhibit = Assets.Library.Load(path);
            (exhibit as SceneObject)?.Copy(place);
            if (exhibit is not Sprite sprite)
                continue;

            var shown = Show(sprite, SortingLayer.Default);
            shown.Position = place;
            shown.LocalScale = new(
                Math.Min(1, 0.94f * cell * Screen.PixelsPerUnit / Math.Max(sprite.Size.X, sprite.Size.Y))
            );
        }

        script.Run.Step();
    }

    private static SceneObject Show(Sprite sprite, SortingLayer layer) =>
        new SceneObject(sprite.AssetName)
            .Add<SpriteRenderer>(shown => (shown.sprite, shown.sortingLayer) = (sprite, layer))
            .Object;
}
