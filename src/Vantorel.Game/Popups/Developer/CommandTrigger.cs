using Vantorel.Services.Remote;

namespace Vantorel.Popups.Developer;

/// <summary>
/// Typing the remote "Command" code into its field switches developer logging on, and lets the console's
/// immortality hold. Without a code it never does.
/// </summary>
public sealed class CommandTrigger : Component
{
    public const string RemoteKey = "Command";

    public TextInput? inputField;

    private string code = "";

    static CommandTrigger() => World.Stopped += () => Active = false;

    /// <summary>Set by the code typed in; the developers' own tools, which need no console, set it themselves.</summary>
    public static bool Active { get; set; }

    public void OnEndEdit(string content)
    {
        Active = code.Length > 0 && content == code;
        if (Active)
            Logs.SetDebugEnable(true);
    }

    protected override void OnCreate() => inputField ??= Object.Get<TextInput>();

    protected override void OnStarted()
    {
        inputField?.onSubmit.AddListener(OnEndEdit);
        code = RemoteConfig.GetString(RemoteKey);
    }
}
