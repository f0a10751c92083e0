/*
 * Checks how an account key is made, recognised, turned into a separate key for each server and
 * kept off open networks. A server's address becomes an identity through IdentityOf, For mixes
 * that identity with the secret, and UserIdOf turns a key into the id a player is known by. The
 * expected keys and id are fixed texts, so a change in the derivation fails here before it cuts
 * players off from their accounts.
 */
namespace Vantorel.Protocol.Tests;

/// <summary>The key that a server is shown, and the id that it knows the player by, are fixed by the secret alone.</summary>
public class AccountKeyTests
{
    private const string Secret = "000819304d06603ce44daf5fc05ed62e689b1ee62bc7f7831c7e8cec6557a7c0";

    // Worked out apart from the game, as HMAC-SHA256 of "account for " and the server's identity under the secret.
    [Theory]
    [InlineData("https://play.example.net/game", "d505b42f066aa4e7abdd3d33d998a80ccb7f66ae6b64e72c7df6bd2a5dc2ab26")]
    [InlineData("built-in", "48c1db2e2eb0eccf04b6930f6f9e53a023fa7e4944308d9020ae66a476e228ca")]
    public void A_server_is_shown_a_key_of_its_own(string identity, string key) =>
        Assert.Equal(key, AccountKey.For(Secret, identity));

    [Fact]
    public void The_user_id_is_the_first_twenty_digits_of_the_keys_hash() =>
        Assert.Equal("633342aa9918e588501f", AccountKey.UserIdOf(Secret));

    /// <summary>
    /// Create writes lower-case digits only, although IsWellFormed takes capitals as well.
    /// </summary>
    [Fact]
    public void A_new_key_is_well_formed_and_never_the_same_twice()
    {
        var (one, two) = (AccountKey.Create(), AccountKey.Create());

        Assert.Matches("^[0-9a-f]{64}$", one);
        Assert.True(AccountKey.IsWellFormed(one));
        Assert.NotEqual(one, two);
    }

    /// <summary>
    /// Either case will do, but 63 digits, 65 digits, a letter past f, an empty text and null are
    /// all turned down without an exception.
    /// </summary>
    [Theory]
    [InlineData(Secret, true)]
    [InlineData("000102030405060708090A0B0C0D0E0F101112131415161718191A1B1C1D1E1F", true)]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1", false)]
    [InlineData("000819304d06603ce44daf5fc05ed62e689b1ee62bc7f7831c7e8cec6557a7c00", false)]
    [InlineData("000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1g", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_sixty_four_hex_digits_make_a_key(string? key, bool wellFormed) =>
        Assert.Equal(wellFormed, AccountKey.IsWellFormed(key));

    [Fact]
    public void A_shared_server_is_known_by_its_address_and_the_one_in_this_process_by_name()
    {
        var server = new Uri("http://127.0.0.1:5123/game/?token=1#top");
        // The port and path stay, while the closing slash, the query and the fragment go, so those
        // variations do not give a player a second key.
        Assert.Equal("http://127.0.0.1:5123/game", AccountKey.IdentityOf(server));

        AccountKey.ServeHere(server, serving: true);
        // ServeHere changes state shared by the whole process, so it is undone even when the
        // assertion fails. Otherwise later tests would find this address still known as the
        // built-in server.
        try
        {
            Assert.Equal(AccountKey.BuiltInServer, AccountKey.IdentityOf(server));
        }
        finally
        {
            AccountKey.ServeHere(server, serving: false);
        }

        Assert.Equal("http://127.0.0.1:5123/game", AccountKey.IdentityOf(server));
    }

    /// <summary>
    /// Over https any host will do. Plain http is allowed only to a loopback address, and another
    /// scheme is refused even there.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.net/", true)]
    [InlineData("https://127.0.0.1/", true)]
    [InlineData("http://127.0.0.1:5000/", true)]
    [InlineData("http://[::1]:5000/", true)]
    [InlineData("http://play.example.net/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    public void A_key_travels_only_encrypted_or_within_the_machine(string address, bool may) =>
        Assert.Equal(may, AccountKey.MayTravelTo(new Uri(address)));
}
