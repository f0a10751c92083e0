namespace Vantorel.Tools.Scripts;

/// <summary>
/// Makes a static method a step of scripts, under its own name in lower case. Its first parameter is the
/// <see cref="Script"/>; the others are the words after the verb, and a last text parameter takes all the rest.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScriptStepAttribute : Attribute
{
    /// <summary>The game is started before the first step that needs it.</summary>
    public bool NeedsGame { get; init; } = true;
}

/// <summary>A step found the game not as the script expects.</summary>
public sealed class ScriptFailure(string message) : Exception(message);
