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
            footprints.Admit(db, uid, origin);
            db.Execute("INSERT OR REPLACE INTO avatars VALUES (@uid, @png)", new { uid, png });
            footprints.Settle(db, uid);
        });
}
