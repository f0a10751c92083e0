/*
 * Reads the command line, hands its values to Launcher.Play, and turns failures the player can act
 * on into one line on the error stream and exit code 1. Bad arguments are thrown as a
 * LaunchException to take that same path. Any other exception passes through uncaught.
 */
using System.CommandLine;
using Vantorel.Desktop;

var data = new Option<string>("--data")
{
    Description = "Where saves, settings and logs are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.Default,
};
var server = new Option<Uri?>("--server")
{
    Description = "A game server to share with other players, instead of the built-in one.",
    HelpName = "URL",
    CustomParser = given =>
    {
        var text = given.Tokens[0].Value;
        // One slash at the end makes relative addresses resolve beneath the given path instead of
        // replacing its last part. The scheme check also turns down 'localhost:8080', which parses
        // as an absolute address with the scheme 'localhost'.
        if (Uri.TryCreate($"{text.TrimEnd('/')}/", UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return uri;
        given.AddError($"'{text}' is not an http or https address.");
        return null;
    },
};

var startReport = new Option<string?>("--start-report")
{
    Description = "A file to write the seconds since launch to, once the home screen takes input.",
    HelpName = "FILE",
    Hidden = true,
};

var command = new RootCommand("Vantorel, a vertical space shooter.") { data, server, startReport };
command.SetAction(given =>
    Launcher.Play(given.GetRequiredValue(data), given.GetValue(server), given.GetValue(startReport))
);

try
{
    var parsed = command.Parse(args);
    if (parsed.Errors is [var mistake, ..])
        throw new LaunchException($"{mistake.Message} See --help.");
    // The library's own handler would swallow exceptions before the catch below could see them.
    return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception failure) when (Explained(failure) is { } reason)
{
    Console.Error.WriteLine(reason.Message);
    return 1;
}

// What the player can act on may come wrapped, as when the content folder is missing at start.
static Exception? Explained(Exception? failure) =>
    failure switch
    {
        null => null,
        LaunchException or ContentException => failure,
        _ => Explained(failure.InnerException),
    };
