using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Vantorel.Match;
using Vantorel.Tools.Playing;
using Vantorel.Tools.Sim;

namespace Vantorel.Tools.Scripts;

/// <summary>Plays a script, one step a line. Lines that start with '#' are comments.</summary>
public sealed class Script(GameRun run)
{
    private static readonly Dictionary<string, MethodInfo> steps = typeof(Script)
        .Assembly.GetTypes()
        .SelectMany(type => type.GetMethods())
        .Where(method => method.IsDefined(typeof(ScriptStepAttribute)))
        .ToDictionary(method => method.Name.ToLowerInvariant());

    private readonly Dictionary<Type, object> notes = [];

    public GameRun Run => run;

    /// <summary>Where pictures with relative names go.</summary>
    public string ShotFolder { get; init; } = ".";

    /// <summary>The file being played, and the number of the line within it.</summary>
    public (string File, int Line) Place { get; private set; }

    /// <summary>How much game time passes at a time while a live session waits for its next step.</summary>
    private const float IdleSlice = 0.1f;

    public int StepsPlayed { get; private set; }

    /// <summary>What the pictures showed wrong: each fails the script once it has played to its end.</summary>
    public List<string> Flaws { get; } = [];

    public static IEnumerable<string> Usage =>
        from step in steps
        orderby step.Key
        let words = step.Value.GetParameters().Skip(1).Select(parameter => parameter.Name!.ToUpperInvariant())
        select string.Join(' ', words.Prepend(step.Key));

    /// <summary>What a group of steps remembers from one line to the next.</summary>
    public T Note<T>()
        where T : new() => (T)(notes.GetValueOrDefault(typeof(T)) ?? (notes[typeof(T)] = new T()));

    public void Play(string file, IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            Place = (file, index + 1);
            if (line.Trim() is [not '#', ..] step)
                PlayStep(step);
        }
    }

    /// <summary>
    /// Plays steps as somebody types them, as one unbroken session: between steps the game runs on at its pace, and a
    /// step that fails is told and play goes on, as a player tries again.
    /// </summary>
    public void PlayLive(TextReader input, TextWriter output)
    {
        using var lines = new BlockingCollection<string>();
        var reader = new Thread(() =>
        {
            while (input.ReadLine() is { } line)
                lines.Add(line);
            lines.CompleteAdding();
        })
        {
            IsBackground = true,
            Name = "Script input",
        };
        reader.Start();

        var number = 0;
        while (!lines.IsCompleted)
        {
            if (!lines.TryTake(out var line))
            {
                if (run.IsRunning)
                    run.Wait(IdleSlice);
                else
                    lines.TryTake(out line, Timeout.Infinite);
                if (line is null)
                    continue;
            }

            Place = ("-", ++number);
            if (line.Trim() is not [not '#', ..] step)
                continue;
            try
            {
                PlayStep(step);
            }
            catch (ScriptFailure failure)
            {
                output.WriteLine($"script: -:{number}: {failure.Message}");
            }
            output.Flush();
        }
    }

    public void PlayStep(string line)
    {
        var verb = line.Split(' ')[0];
        var method = steps.GetValueOrDefault(verb) ?? throw new ScriptFailure($"there is no step '{verb}'");
        var arguments = ReadArguments(line[verb.Length..].Trim(), method.GetParameters()[1..]);
        if (!run.IsRunning && method.GetCustomAttribute<ScriptStepAttribute>()!.NeedsGame)
            run.Start();

        method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [this, .. arguments], culture: null);
        StepsPlayed++;
    }

    private static object?[] ReadArguments(string text, ParameterInfo[] parameters)
    {
        var words = text.Split(' ', Math.Max(1, parameters.Length), StringSplitOptions.RemoveEmptyEntries);
        if (words.Length > parameters.Length || words.Length < parameters.Count(each => !each.IsOptional))
            throw new ScriptFailure($"this step takes: {string.Join(' ', parameters.Select(each => each.Name))}");
        return [.. parameters.Select((each, at) => at < words.Length ? Read(words[at], each) : each.DefaultValue)];
    }

    private static object Read(string word, ParameterInfo parameter)
    {
        if (parameter.ParameterType == typeof(DifficultMode))
            return Difficulties.Read(word)
                ?? throw new ScriptFailure(
                    $"'{word}' is no difficulty that the game plays: {string.Join(", ", Difficulties.All)}"
                );

        try
        {
            return parameter.ParameterType.IsEnum
                ? Enum.Parse(parameter.ParameterType, word, ignoreCase: true)
                : Convert.ChangeType(word, parameter.ParameterType, CultureInfo.InvariantCulture);
        }
        catch (Exception mistake) when (mistake is FormatException or ArgumentException)
        {
            throw new ScriptFailure($"'{word}' will not do as {parameter.Name}");
        }
    }
}
