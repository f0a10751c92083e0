using Vantorel.Server.Avatars;
using Vantorel.Server.Boards;

namespace Vantorel.Server.Rivals;

/// <summary>A computer-made player: a name on the ladder, and the face that a bot wears.</summary>
/// <param name="Progress">How far through the game they are, from 0 to 1.</param>
internal sealed record Rival(int Index, double Progress, BoardRow Row, Counters Counters, PilotPortrait Portrait)
{
    public byte[] Avatar => field ??= Portrait.ToPng();
}
