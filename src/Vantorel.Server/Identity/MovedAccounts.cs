using System.Collections.Concurrent;
using Dapper;
using Vantorel.Server.Storage;

namespace Vantorel.Server.Identity;

/// <summary>
/// Accounts that were made before games had a key for each server, and that have since moved to the key that their
/// game made for this one. The account keeps its id; the old key no longer opens it.
/// </summary>
internal sealed class MovedAccounts
{
    private readonly Database database;

    // Both are looked up at every request, so they are kept in memory: credential to account, and account to credential.
    private readonly ConcurrentDictionary<string, string> accountOf;
    private readonly ConcurrentDictionary<string, string> credentialOf;

    public MovedAccounts(Database database)
    {
        this.database = database;
        var moves = database.Read(db => db.Query<(string Credential, string Uid)>("SELECT credential, uid FROM moved"));
        accountOf = new(moves.Select(move => KeyValuePair.Create(move.Credential, move.Uid)));
        credentialOf = new(moves.Select(move => KeyValuePair.Create(move.Uid, move.Credential)));
    }

    /// <summary>The account that a key with this hash opens, or none when its account moved to another key.</summary>
    public string? AccountOf(string credential) =>
        accountOf.TryGetValue(credential, out var moved) ? moved
        : credentialOf.ContainsKey(credential) ? null
        : credential;

    /// <summary>Whether an id has taken part in a move, as the account that moved or as the key that it moved to.</summary>
    private bool HasMoved(string id) => credentialOf.ContainsKey(id) || accountOf.ContainsKey(id);

    /// <summary>Whether an account under the id may still be moved: it has something stored and has not moved.</summary>
    public bool MayMove(string uid) =>
        !credentialOf.ContainsKey(uid)
        && database.Read(db =>
            db.ExecuteScalar<bool>(
                """
                SELECT EXISTS (SELECT 1 FROM saves WHERE uid = @uid) OR EXISTS (SELECT 1 FROM board WHERE uid = @uid)
                    OR EXISTS (SELECT 1 FROM avatars WHERE uid = @uid)
                """,
                new { uid }
            )
        );

    /// <summary>
    /// Moves the account to the new key, unless either has moved already or the new one has an account. The account
    /// may hold nothing here: after a damaged database was set aside, its game moves it again before it stores
    /// anything, so that it keeps its id and the former key opens nothing. Only the former key's holder asks.
    /// </summary>
    public async Task<bool> MoveAsync(string uid, string credential)
    {
        if (uid == credential || HasMoved(uid) || HasMoved(credential) || MayMove(credential))
            return false;

        var moved = await database.WriteAsync(db =>
            db.Execute("INSERT OR IGNORE INTO moved VALUES (@credential, @uid)", new { credential, uid })
        );
        if (moved == 0)
            return false;

        accountOf[credential] = uid;
        credentialOf[uid] = credential;
        return true;
    }
}
