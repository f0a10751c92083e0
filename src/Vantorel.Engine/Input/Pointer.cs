namespace Vantorel.Engine.Input;

/// <summary>The mouse in this frame. Its left button is the game's one touch.</summary>
public static class Pointer
{
    /// <summary>In design pixels from the bottom-left corner.</summary>
    public static Vector2 Position { get; private set; }

    public static Vector2 Delta { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>The button went down in this frame.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>The button came up in this frame.</summary>
    public static bool Released { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    internal static void Set(Vector2 position, bool down, float wheel)
    {
        Pressed = down && !IsDown;
        Released = !down && IsDown;
        Delta = Pressed ? Vector2.Zero : position - Position;
        Position = position;
        IsDown = down;
        Wheel = wheel;
    }

    internal static void Reset()
    {
        IsDown = false;
        Position = default;
        Set(default, down: false, wheel: 0);
    }
}
