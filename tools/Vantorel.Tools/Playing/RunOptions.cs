/*
 * Carries the settings of a game run between the command line and the code that plays. Bind adds a
 * choice of the shared static options to a command and sets its action, which has Read build the
 * record from the parsed values and hands it to the caller's function. ToArguments goes the other
 * way and writes the record as arguments that the same options can parse. A new setting therefore
 * needs a record parameter, an option, a place in Read and in the full Bind list, and a line in
 * ToArguments.
 */
using System.CommandLine;
using System.Globalization;

namespace Vantorel.Tools.Playing;

/// <summary>What every command that boots the game can be told.</summary>
public sealed record RunOptions(
    int Seed = 1,
    string? DataFolder = null,
    Uri? Server = null,
    bool Visible = false,
    int Height = Screen.Height,
    float Pace = 0,
    string? Language = null,
    bool RealMouse = false
)
{
    /// <summary>
    /// The default of 1 stands here for the command line and in the record for code that builds it
    /// directly, so the two must change together.
    /// </summary>
    private static readonly Option<int> seed = new("--seed")
    {
        Description = "The seed of all random draws.",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>
    /// Left out, this gives null, on which GameRun plays in its own temporary folder.
    /// </summary>
    private static readonly Option<string> data = new("--data")
    {
        Description = "The data folder to play in, instead of a fresh temporary one.",
    };

    private static readonly Option<Uri?> server = new("--server")
    {
        Description = "The game server to use, instead of one inside this process.",
        CustomParser = given =>
        {
            // The address must be absolute: a bare word such as "game" is refused.
            if (Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var address))
                return address;
            // The error fails the parse, so the null returned below does not reach the action as
            // "no server given".
            given.AddError($"'{given.Tokens[0].Value}' is not a server address.");
            return null;
        },
    };

    private static readonly Option<bool> window = new("--window") { Description = "Show the game while it plays." };

    private static readonly Option<bool> realMouse = new("--real-mouse")
    {
        Description =
            "With --window: work the display's own pointer and escape key, which the game reads from its window as the executable does.",
    };

    private static readonly Option<int> height = new("--height")
    {
        Description = "The height of the window and its pictures.",
        DefaultValueFactory = _ => Screen.Height,
    };

    /// <summary>
    /// With no default factory, leaving it out gives 0, which GameRun takes as no limit. At 2, a
    /// frame falls due after half its game time.
    /// </summary>
    private static readonly Option<float> pace = new("--pace")
    {
        Description =
            "Play at most so many times as fast as the clock, as games that share a server must; 0 plays as fast as it can.",
    };

    /// <summary>
    /// The name is not checked during parsing; GameRun throws when it starts if the game does not
    /// have the language.
    /// </summary>
    private static readonly Option<string?> language = new("--language")
    {
        Description = "The language to play in, by its English name, instead of the one kept in the data folder.",
    };

    /// <summary>Gives the command these options and its action.</summary>
    public static Command Bind(Command command, Func<ParseResult, RunOptions, int> run) =>
        Bind(command, run, seed, data, server, window, realMouse, height, pace, language);

    /// <summary>For a command that neither draws nor talks to a server: only the seed and the data folder.</summary>
    public static Command BindHeadless(Command command, Func<ParseResult, RunOptions, int> run) =>
        Bind(command, run, seed, data);

    /// <summary>For a command that plays no profile: only the seed.</summary>
    public static Command BindSeed(Command command, Func<ParseResult, RunOptions, int> run) => Bind(command, run, seed);

    /// <summary>The same options, for a child process that plays a script.</summary>
    public IEnumerable<string> ToArguments()
    {
        yield return "--seed";
        yield return Seed.ToString(CultureInfo.InvariantCulture);
        // The path is made absolute so that it still names the same folder if the child starts in
        // another working directory.
        if (DataFolder is not null)
            yield return $"--data={Path.GetFullPath(DataFolder)}";
        if (Server is not null)
            yield return $"--server={Server}";
        if (Visible)
            yield return "--window";
        if (RealMouse)
            yield return "--real-mouse";
        yield return "--height";
        yield return Height.ToString(CultureInfo.InvariantCulture);
        // Zero or less means unpaced and is left out. The invariant culture writes 1.5 with a
        // point on any machine.
        if (Pace > 0)
            yield return $"--pace={Pace.ToString(CultureInfo.InvariantCulture)}";
        if (Language is not null)
            yield return $"--language={Language}";
    }

    private static Command Bind(Command command, Func<ParseResult, RunOptions, int> run, params Option[] options)
    {
        foreach (var option in options)
            command.Add(option);
        // The check reads both options, so it is added only to commands that offer the mouse; the
        // headless and seed-only ones do not.
        if (options.Contains(realMouse))
            command.Validators.Add(given =>
            {
                if (given.GetValue(realMouse) && !given.GetValue(window))
                    given.AddError("--real-mouse works the pointer of a window, and so needs --window.");
            });
        command.SetAction(given => run(given, Read(given)));
        return command;
    }

    /// <summary>
    /// The arguments are positional and must follow the record's parameters. Swapping the two
    /// strings or the two switches would still compile.
    /// </summary>
    private static RunOptions Read(ParseResult given) =>
        new(
            given.GetValue(seed),
            given.GetValue(data),
            given.GetValue(server),
            given.GetValue(window),
            given.GetValue(height),
            given.GetValue(pace),
            given.GetValue(language),
            given.GetValue(realMouse)
        );
}
