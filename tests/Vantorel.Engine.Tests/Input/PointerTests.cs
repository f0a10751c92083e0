/*
 * Checks that pointer input queued within a single frame is dealt out over later frames, so that a
 * quick click is not lost.
 */
namespace Vantorel.Engine.Tests.Input;

public class PointerTests : EngineTest
{
    [Fact]
    public void A_click_within_one_frame_is_a_press_and_then_a_release_where_it_happened()
    {
        InputQueue.Move(new(10, 20));
        InputQueue.Press();
        InputQueue.Release();
        // This move must wait behind the release: the position stays (10, 20) for two steps and
        // becomes (300, 300) only on the third.
        InputQueue.Move(new(300, 300));

        Step();
        Assert.Equal((true, false, new Vector2(10, 20)), (Pointer.Pressed, Pointer.Released, Pointer.Position));
        Step();
        Assert.Equal((false, true, new Vector2(10, 20)), (Pointer.Pressed, Pointer.Released, Pointer.Position));
        Step();
        Assert.Equal((false, false, new Vector2(300, 300)), (Pointer.Pressed, Pointer.Released, Pointer.Position));
    }
}
