namespace Vantorel.Protocol.Rooms;

/// <summary>An object that a member has spawned for all to see, with the values that it last streamed.</summary>
/// <param name="Number">Tells it from its owner's other objects.</param>
public sealed record ViewState(
    int Number,
    string Template,
    float X,
    float Y,
    float Rotation,
    byte Group,
    WireValue[] Data,
    WireValue[] Values
);
