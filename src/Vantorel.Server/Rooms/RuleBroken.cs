namespace Vantorel.Server.Rooms;

/// <summary>Ends a request to the room service before it has changed anything.</summary>
internal sealed class RuleBroken(string reason) : Exception(reason);
