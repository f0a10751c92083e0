using Dapper;
using Vantorel.Server.Storage;

namespace Vantorel.Server.Avatars;

/// <summary>The pictures that players have uploaded.</summary>
internal sealed class AvatarStore(Database database, Footprints footprints)
{
    public byte[]? Find(string uid) =>
        database.Read(db => db.ExecuteScalar<byte[]>("SELECT png FROM avatars WHERE uid = @uid", new { uid }));

    public Task SaveAsync(string uid, string origin, byte[] png) =>
        database.WriteAsync(db =>
        {
            var before = footprints.Admit(db, uid, origin);
            // A replacement would leave the triggers that count the account's bytes unfired.
            db.Execute("DELETE FROM avatars WHERE uid = @uid", new { uid });
            db.Execute("INSERT INTO avatars VALUES (@uid, @png)", new { uid, png });
            footprints.Settle(db, uid, before);
        });
}
