/*
 * Packs a UserData into JSON bytes and rebuilds it, with the nested Whole as the shape in between.
 * ToStream and FromStream wrap ToBytes and FromBytes. Encryption serves here only for its UTF-8
 * conversion.
 */
using Vantorel.Persistence.Records;
using Vantorel.Persistence.Store;

namespace Vantorel.Persistence.Legacy;

/// <summary>A whole profile, records and pairs, as one run of bytes.</summary>
public static class SerializeUtils
{
    public static byte[]? ToBytes(UserData? record) =>
        record is null
            ? null
            : Encryption.ToBytes(
                SavedJson.Write(
                    new Whole
                    {
                        i = record.UserInfo,
                        pd = record.UserPvPData,
                        upd = record.UserProfileData,
                        d = [.. record.Datas.Pairs],
                    }
                )
            );

    public static Stream? ToStream(UserData? record, Stream? stream = null)
    {
        if (record is null)
            return null;
        stream ??= new MemoryStream();
        Logs.Log($"Before ToStream: length={stream.Length}");
        // Writes at the current position and leaves the stream open after the new bytes; rewind it
        // before FromStream.
        stream.Write(ToBytes(record));
        return stream;
    }

    public static UserData? FromBytes(byte[]? bytes)
    {
        // Null bytes are read as empty text, and a null read ends in a null profile.
        if (SavedJson.Read<Whole>(Encryption.ToString(bytes)) is not { } whole)
            return null;

        var record = new UserData();
        record.SetUserInfo(whole.i);
        record.SetUserPvpData(whole.pd);
        record.SetProfileData(whole.upd);
        whole.d.ForEach(pair => record.Datas.Add(pair));
        return record;
    }

    public static UserData? FromStream(Stream stream)
    {
        using var rest = new MemoryStream();
        // Copies from the current position to the end, so the stream need not seek or know its
        // length.
        stream.CopyTo(rest);
        return FromBytes(rest.ToArray());
    }

    private sealed class Whole
    {
        public UserInfo i;
        public UserPvpData pd;
        public UserProfileData upd;
        public List<Pair> d = [];
    }
}
