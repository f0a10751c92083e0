namespace Vantorel.Persistence.Records;

/// <summary>The saved forms of the profile's records: JSON, and that as UTF-8.</summary>
public static class Extensions
{
    public static string ToStringData(this INullable record) => SavedJson.Write(record);

    public static byte[] ToByteData(this INullable record) => Encryption.ToBytes(record.ToStringData());

    internal static T Read<T>(string? text, T empty)
        where T : struct, INullable
    {
        object record = empty;
        SavedJson.Overwrite(text, record);
        return (T)record;
    }
}
