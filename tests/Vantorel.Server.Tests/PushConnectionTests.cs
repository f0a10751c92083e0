using Vantorel.Server.Push;

namespace Vantorel.Server.Tests;

public class PushConnectionTests
{
    /// <summary>Two an account and three an address; a closed connection gives its place back to both.</summary>
    [Fact]
    public void An_account_and_an_address_hold_so_many_push_connections_and_get_them_back_as_they_close()
    {
        var open = new PushConnections();
        string? Open(string uid) => open.TryOpen(uid, "203.0.113.1", perAccount: 2, perOrigin: 3);

        Assert.All(new[] { Open("ann"), Open("ann"), Open("bob") }, Assert.Null);
        Assert.Contains("account", Open("ann"));
        Assert.Contains("address", Open("cy"));
        Assert.Null(open.TryOpen("cy", "203.0.113.2", perAccount: 2, perOrigin: 3));

        open.Close("ann", "203.0.113.1");
        Assert.Null(Open("ann"));
        Assert.Contains("account", Open("ann"));
        Assert.Contains("address", Open("cy"));

        open.Close("ann", "203.0.113.1");
        open.Close("ann", "203.0.113.1");
        open.Close("bob", "203.0.113.1");
        Assert.All(new[] { Open("ann"), Open("ann"), Open("bob") }, Assert.Null);
        Assert.Contains("address", Open("cy"));
    }
}
