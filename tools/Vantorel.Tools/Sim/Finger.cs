using Vantorel.Characters.Players;
using Vantorel.Persistence;
using Vantorel.Tools.Playing;

namespace Vantorel.Tools.Sim;

/// <summary>
/// The autopilot's finger on the pointer: it holds the ship and takes it towards a place by the pointer alone, as a
/// player's finger does in either control kind, and lifts itself where a player would.
/// </summary>
internal sealed class Finger(GameRun run)
{
    private const float EdgeMargin = 60;

    /// <summary>The furthest the finger goes in one frame, in units of the field.</summary>
    private const float Stride = 0.5f;

    private Vector2 pointer = Screen.Size / 2;
    private bool holding;

    /// <summary>A finger that is not down starts the next flight in the middle of the screen.</summary>
    public void Recentre()
    {
        if (!holding)
            pointer = Screen.Size / 2;
    }

    /// <summary>Goes to the place by the pointer, in whichever control kind the player has chosen.</summary>
    public void Steer(Vector2 at, Vector2 place)
    {
        var camera = Camera.Main;
        if (PrefData.PlayerMoveType == PlayerMoveBase.RelativeDrag)
        {
            var sensitivity = Math.Max(0.1f, PrefData.PlayerMoveSensitivity);

            // A real mouse's motion reaches the game a frame late: the ship will still go as far as the finger went
            // since the game last looked, which must not be asked of it twice.
            if (holding && Pointer.IsDown)
                at += (pointer - Pointer.Position) / Screen.PixelsPerUnit * sensitivity;
            var way = place - at;
            if (way.Length() > Stride)
                way *= Stride / way.Length();
            var next = pointer + way / sensitivity * Screen.PixelsPerUnit;

            // A finger that reaches the edge of the screen is lifted and put down again in the middle.
            if (
                next.X < EdgeMargin
                || next.Y < EdgeMargin
                || next.X > Screen.Width - EdgeMargin
                || next.Y > Screen.Height - EdgeMargin
            )
            {
                Lift();
                pointer = Screen.Size / 2;
                return;
            }

            Hold(next);
        }
        else
        {
            Hold(camera.WorldToScreen(place + camera.Object.Position));
        }
    }

    private void Hold(Vector2 point)
    {
        pointer = point;
        run.Pointer.Move(point);
        if (!holding)
            run.Pointer.Press();
        holding = true;
    }

    public void Lift()
    {
        if (holding)
            run.Pointer.Release();
        holding = false;
    }
}
