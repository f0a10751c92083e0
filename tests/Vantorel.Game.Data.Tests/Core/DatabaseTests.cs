/*
 * Checks when a DataAssetDatabase loads its asset, and how a typed GameCondition treats targets of
 * other types. Both tests use small nested classes that count their calls, which shows whether the
 * base class went through to them.
 */
namespace Vantorel.Tests.Core;

public class DatabaseTests : GameTest
{
    [Fact]
    public void A_database_loads_on_first_use_and_again_after_it_is_disposed()
    {
        Assert.Null(Counted.Instance);
        Assert.Null(Counted.Instance);
        // A failed load is not remembered: both reads of Instance try again and log, hence two
        // messages.
        Assert.Equal(2, Logged.Count(entry => entry.Message == "[DATABASE] The asset Database/Counted no found!"));

        Content["Database/Counted.yaml"] = "!DatabaseTests.Counted {}";
        Restart();
        // HasInstance answers without loading, so it stays false until Instance is read.
        Assert.False(Counted.HasInstance);
        var database = Counted.Instance!;
        Assert.Equal((true, 1), (Counted.HasInstance, database.Initializations));

        database.Dispose();
        Assert.False(Counted.HasInstance);
        // The count reaches 2 because the object is initialized again after Dispose; one starting
        // afresh would report 1.
        Assert.Equal(2, Counted.Instance!.Initializations);
    }

    [Fact]
    public void A_typed_condition_answers_false_unasked_for_a_target_of_another_type()
    {
        var condition = new LongName();

        Assert.Equal(
            [true, false, false, false],
            new object?[] { "spaceship", "ship", 9, null }.Select(condition.CheckCondition)
        );
        // Just the two strings reach the condition. The 9 and the null are turned down before it,
        // so the override may use target.Length without a null check.
        Assert.Equal(2, condition.Asked);
    }

    public sealed class Counted : DataAssetDatabase<Counted>
    {
        public int Initializations { get; private set; }

        protected override void OnInitialize() => Initializations++;
    }

    private sealed class LongName : GameCondition<string>
    {
        public int Asked { get; private set; }

        /// <summary>
        /// The increment sits inside the condition to count the call; it is above zero from the
        /// first one on, so the length alone decides.
        /// </summary>
        public override bool CheckCondition(string target) => ++Asked > 0 && target.Length > 4;
    }
}
