namespace Vantorel.Hud.Starts;

public static class StackIds
{
    extension(IItemInstance stack)
    {
        /// <summary>The id of the stack's item; none for a stack of nothing.</summary>
        public int Id => stack.Item?.Id ?? ItemDatabase.NoneId;
    }
}
