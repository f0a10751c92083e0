using Dapper;
using Vantorel.Server.Storage;

namespace Vantorel.Server.Avatars;

/// <summary>The pictures that players have uploaded.</summary>
internal sealed class AvatarStore(Database database)
{
    public byte[]? Find(string uid) =>
        database.Read(db => db.ExecuteScalar<byte[]>("SELECT png FROM avatars WHERE uid = @uid", new { uid }));

    public Task SaveAsync(string uid, byte[] png) =>
        database.WriteAsync(db => db.Execute("INSERT OR REPLACE INTO avatars VALUES (@uid, @png)", new { uid, png }));
}
