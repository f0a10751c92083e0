using Vantorel.Data.Items;
using Vantorel.Tests.Missions.LiveEvents;

namespace Vantorel.Tests.Data;

public sealed class ChestEventTests : LiveEventTest
{
    private static ItemChest Gold => (ItemChest)ItemDatabase.Find(ItemIds.GoldChest)!;

    [Fact]
    public void While_the_space_event_runs_a_chest_gives_its_stardust_first_and_its_rolls_besides()
    {
        Assert.DoesNotContain(Gold.Open(), stack => stack.Id == ItemIds.Stardust);

        Answer(State(Space, 1, "01/03/2027", "15/03/2027"));
        AskServer();
        var opened = Gold.Open().ToList();

        Assert.Equal("62x20", Listed(opened.Take(1)));
        Assert.NotEmpty(opened.Skip(1));
    }
}
