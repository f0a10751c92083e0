using System.Text.RegularExpressions;
using Vantorel.Core;
using Vantorel.Core.Languages;
using Vantorel.Data;
using Vantorel.Tools.Playing;
using Vantorel.UI.Bars;
using Vantorel.UI.Counters;

namespace Vantorel.Tools.Scripts.Steps;

/// <summary>What a player should see.</summary>
public static class SightSteps
{
    private const float Patience = 30;
    private const float Moment = 3;

    [ScriptStep]
    public static void Until(Script script, string name, float seconds = Patience)
    {
        if (!script.Run.WaitUntil(() => IsVisible(name) && !UiPointer.Blocked, seconds))
            throw new ScriptFailure(IsVisible(name) ? "the input stays blocked" : $"'{name}' did not appear");
    }

    [ScriptStep]
    public static void Gone(Script script, string name, float seconds = Moment)
    {
        if (!script.Run.WaitUntil(() => !IsVisible(name), seconds))
            throw new ScriptFailure($"'{name}' is still there");
    }

    /// <summary>Some visible text holds these words, or the text of this key, in any case, now or in a moment.</summary>
    [ScriptStep]
    public static void Expect(Script script, string text)
    {
        // A text key, such as "Generic/title_ok", is looked for in the language being played.
        if (Localization.TryGetTranslation(text, out var translation))
            text = translation;
        if (!script.Run.WaitUntil(() => Sight.Shows(text), Moment))
            throw new ScriptFailure($"no text says \"{text}\"");
    }

    /// <summary>Plays the step only if the thing is visible, as for an offer that may or may not have come up.</summary>
    [ScriptStep]
    public static void If(Script script, string name, string step)
    {
        if (IsVisible(name))
            script.PlayStep(step);
    }

    /// <summary>The control is in sight but cannot be pressed, as the button of a pack that is sold out.</summary>
    [ScriptStep]
    public static void Dull(Script script, string name)
    {
        if (!script.Run.WaitUntil(() => Sight.Named(name).Any(each => each.ReachAt(out _) == Reach.Disabled), Moment))
            throw new ScriptFailure($"'{name}' is not there to see, or can still be pressed");
    }

    /// <summary>Every visible object of the name lies wholly on the screen, cut neither by its edges nor by a mask.</summary>
    [ScriptStep]
    public static void Inside(Script script, string name)
    {
        var shown = Sight.Named(name).Where(each => each.IsVisible()).ToList();
        if (shown.Count == 0)
            throw new ScriptFailure($"'{name}' is not there to see");
        foreach (var each in shown)
        {
            var world = each.WorldArea();
            var whole = new Bounds(Canvas.ToScreen(world.Min), Canvas.ToScreen(world.Max));
            var seen = each.VisibleArea()!.Value;
            if (Vector2.Distance(whole.Min, seen.Min) > 1 || Vector2.Distance(whole.Max, seen.Max) > 1)
                throw new ScriptFailure($"'{each.Path}' spans {whole} but only {seen} is in sight");
        }
    }

    /// <summary>No visible object of the first name covers one of the second, as a tip must leave the rewards readable.</summary>
    [ScriptStep]
    public static void Apart(Script script, string name, string other)
    {
        var covering = Sight.Named(name).Where(each => each.IsVisible()).ToList();
        if (covering.Count == 0)
            throw new ScriptFailure($"'{name}' is not there to see");
        foreach (var each in covering)
        {
            var area = each.WorldArea();
            if (
                Sight.Named(other).FirstOrDefault(below => below.IsVisible() && below.WorldArea().Overlaps(area)) is
                { } hidden
            )
                throw new ScriptFailure($"'{each.Path}' covers '{hidden.Path}'");
        }
    }

    /// <summary>No visible text still reads as another language has it, as one left over from before a change would.</summary>
    [ScriptStep]
    public static void Fresh(Script script)
    {
        List<string> stale = [];
        if (!script.Run.WaitUntil(() => (stale = [.. StaleTexts()]).Count == 0, Moment))
            throw new ScriptFailure($"still in another language: {string.Join("; ", stale)}");
    }

    /// <summary>Every counter in sight reads what the player owns at this very moment, not a figure on its way there.</summary>
    [ScriptStep]
    public static void Counters(Script script)
    {
        var wrong =
            from each in Sight.Objects
            let counter = each.Get<ItemListener>()
            where counter is { Enabled: true } && each.IsVisible()
            let owned = GameResource.PlayerInventory.GetItem(counter.ItemId).Amount
            let shown = counter.ItemView.Model?.Amount
            where shown != owned
            select $"{each.Path} reads {shown} of item {counter.ItemId}, not {owned}";
        if (wrong.ToList() is [_, ..] faults)
            throw new ScriptFailure(string.Join("; ", faults));
    }

    /// <summary>The bar, or the fill of an image, stands at this share of the whole at this very moment.</summary>
    [ScriptStep]
    public static void Filled(Script script, string name, float share)
    {
        var fills = Sight.Named(name).Select(FillOf).OfType<float>().ToList();
        if (fills is [])
            throw new ScriptFailure($"'{name}' has no fill to see");
        if (!fills.Any(fill => MathF.Abs(fill - share) < 0.02f))
            throw new ScriptFailure($"'{name}' is filled to {string.Join(", ", fills)}, not {share}");
    }

    [ScriptStep]
    public static void Tree(Script script) => Console.WriteLine(string.Join('\n', Sight.Describe()));

    private static float? FillOf(SceneObject each) =>
        (each.Get<ProgressBar>()?.primaryBar ?? each.Get<Image>())?.fillAmount;

    internal static bool IsVisible(string name) => Sight.Named(name).Any(each => each.IsVisible());

    /// <summary>Each language's name for itself, which the language list shows in that language on purpose.</summary>
    private const string OwnName = "Generic/language";

    private static IEnumerable<string> StaleTexts()
    {
        var languages = Assets.Load<LanguageList>("Texts/Languages").languages;
        var now = languages.First(language => language.name == Localization.CurrentLanguage);
        var own = now.Texts.Values.Select(Plain).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var text in Sight.Texts)
        {
            var words = text.PlainText.Trim();
            if (own.Contains(words))
                continue;
            foreach (var other in languages.Where(language => language != now))
            {
                var key = other
                    .Texts.Where(entry =>
                        entry.Key != OwnName
                        && now.Texts.GetValueOrDefault(entry.Key) is { } mine
                        && mine != entry.Value
                    )
                    .FirstOrDefault(entry => Reads(entry.Value, words))
                    .Key;
                if (key is not null)
                    yield return $"\"{words}\" ({key}, {other.name}) at {text.Object.Path}";
            }
        }
    }

    /// <summary>Whether the words are the translation, with anything at all in its {0}, {1} and so on.</summary>
    private static bool Reads(string translation, string words)
    {
        var plain = Plain(translation);
        if (!plain.Contains('{'))
            return plain.Equals(words, StringComparison.OrdinalIgnoreCase);

        var fixedPart = Regex.Replace(plain, @"\{\d+[^}]*\}", "");
        return fixedPart.Count(char.IsLetter) >= 3
            && Regex.IsMatch(
                words,
                "^" + Regex.Replace(Regex.Escape(plain), @"\\\{\d+[^}]*}", ".+") + "$",
                RegexOptions.IgnoreCase | RegexOptions.Singleline
            );
    }

    private static string Plain(string translation) => Regex.Replace(translation, "<[^>]*>", "").Trim();
}
