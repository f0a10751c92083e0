using System.Net;

namespace Vantorel.Server.Tests;

/// <summary>A damaged database once kept the server from starting at every start after it.</summary>
public class DamagedDatabaseTests : ServerTest
{
    /// <summary>What the server writes to its error stream while the action runs.</summary>
    private static async Task<string> ErrorsWhile(Func<Task> action)
    {
        var told = new StringWriter();
        var before = Console.Error;
        Console.SetError(TextWriter.Synchronized(told));
        try
        {
            await action();
        }
        finally
        {
            Console.SetError(before);
        }

        return told.ToString();
    }

    public enum Damage
    {
        Zeroed,
        Random,
        PageZeroed,
        Cut,
    }

    [Theory]
    [InlineData(Damage.Zeroed)]
    [InlineData(Damage.Random)]
    [InlineData(Damage.PageZeroed)]
    [InlineData(Damage.Cut)]
    public async Task A_damaged_database_is_set_aside_whole_and_the_server_starts_afresh(Damage damage)
    {
        var player = NewPlayer();
        await player.SaveAsync("UserData", "level=2|");
        await Server.DisposeAsync();
        var whole = File.ReadAllBytes(DatabasePath);
        File.WriteAllBytes(DatabasePath, Spoiled(whole, damage));
        var spoiled = File.ReadAllBytes(DatabasePath);

        var told = await ErrorsWhile(() => RestartAsync());

        // The operator is told what was found and where the damaged file is kept.
        var path = Path.GetFullPath(DatabasePath);
        Assert.Contains($"error: {path} is damaged (", told);
        Assert.Contains($"); it is kept as {path}.damaged-1, and the server starts afresh", told);
        Assert.Null(await player.LoadAsync("UserData"));
        await player.SaveAsync("UserData", "level=3|");
        Assert.Equal("level=3|", await player.LoadAsync("UserData"));
        Assert.Equal(spoiled, File.ReadAllBytes(DatabasePath + ".damaged-1"));
    }

    /// <summary>
    /// The rebuilt database has forgotten which key an account moved to: its game moves it again before it stores
    /// anything, so that the account keeps its id and the former key opens nothing, as before the damage.
    /// </summary>
    [Fact]
    public async Task An_account_that_had_moved_moves_again_once_the_database_is_rebuilt()
    {
        var (former, player, stranger) = (NewPlayer(), NewPlayer(), NewPlayer());
        await former.SaveAsync("UserData", "level=2|");
        await player.DataAsync(ApiPaths.MoveAccount, $"key={former.Key}");
        await Server.DisposeAsync();
        File.WriteAllBytes(DatabasePath, new byte[File.ReadAllBytes(DatabasePath).Length]);
        await RestartAsync();

        // One with something stored of its own may not take an account in.
        await stranger.SaveAsync("UserData", "level=9|");
        using var refused = await stranger.SendAsync(
            HttpMethod.Post,
            ApiPaths.MoveAccount,
            Player.Form($"key={former.Key}")
        );
        Assert.Equal(HttpStatusCode.Conflict, refused.StatusCode);

        Assert.Equal(player.Id, (string?)(await player.DataAsync(ApiPaths.SignIn))["uid"]);
        Assert.Equal(former.Id, (string?)(await player.DataAsync(ApiPaths.MoveAccount, $"key={former.Key}"))["uid"]);
        Assert.Equal(former.Id, (string?)(await player.DataAsync(ApiPaths.SignIn))["uid"]);
        await player.PostAsync(
            ApiPaths.SaveData,
            Player.Upload($"uid={former.Id}&node=UserData", "data", "level=3|"u8.ToArray())
        );
        Assert.Equal("level=3|", await player.LoadAsync("UserData", former.Id));
        using var closed = await former.SendAsync(HttpMethod.Post, ApiPaths.SignIn, Player.Form(""));
        Assert.Equal(HttpStatusCode.Unauthorized, closed.StatusCode);
    }

    [Fact]
    public async Task A_whole_database_is_kept_from_one_start_to_the_next()
    {
        var player = NewPlayer();
        await player.SaveAsync("UserData", "level=2|");

        await RestartAsync();

        Assert.Equal("level=2|", await player.LoadAsync("UserData"));
        Assert.False(File.Exists(DatabasePath + ".damaged-1"));
    }

    private static byte[] Spoiled(byte[] whole, Damage damage)
    {
        var bytes = (byte[])whole.Clone();
        const int page = 4096;
        switch (damage)
        {
            case Damage.Zeroed:
                Array.Clear(bytes);
                break;
            case Damage.Random:
                new Random(3).NextBytes(bytes);
                break;
            case Damage.PageZeroed:
                Array.Clear(bytes, 2 * page, page);
                break;
            case Damage.Cut:
                return bytes[..(bytes.Length / 2)];
        }
        return bytes;
    }
}
