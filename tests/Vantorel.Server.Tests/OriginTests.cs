using System.Net;
using Vantorel.Server.Http;

namespace Vantorel.Server.Tests;

/// <summary>How the limits, and the table of accounts that an operator reads, name where a request comes from.</summary>
public class OriginTests
{
    [Theory]
    [InlineData("198.51.100.7", "198.51.100.7")]
    [InlineData("::ffff:198.51.100.7", "198.51.100.7")] // an IPv4 address as a dual-stack socket sees it
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::", "2001:db8:1:2::/64")]
    public void An_IPv4_address_is_named_whole_and_an_IPv6_one_by_its_64(string address, string origin) =>
        Assert.Equal(origin, Origin.NameOf(IPAddress.Parse(address)));
}
