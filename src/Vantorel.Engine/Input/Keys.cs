namespace Vantorel.Engine.Input;

/// <summary>The keyboard in this frame.</summary>
public static class Keys
{
    public static bool BackPressed { get; internal set; }

    /// <summary>The characters typed; '\b' is backspace and '\n' is enter.</summary>
    public static string Typed { get; internal set; } = "";
}
