/*
 * Identifies the owner of a profile by account id and seed, and carries the name and email along.
 * Default makes a record for the account that GameCenter reports, while the two readers lay saved
 * text over Empty. IsNull goes by the id alone and IsEquals by id and seed, so a changed name or
 * email leaves the profile the same.
 */
using Vantorel.Services.Cloud;

namespace Vantorel.Persistence.Records;

/// <summary>Whose profile this is. The seed tells apart two profiles that one account began on different devices.</summary>
public struct UserInfo(string id, string name, string email, int seed) : INullable
{
    public string id = id;
    public string n = name;
    public string e = email;
    public int s = seed;

    public static UserInfo Empty => new("", "", "", 0);

    public readonly string ID => id;

    public readonly string Name => n;

    public readonly string Email => e;

    public readonly int Seed => s;

    /// <summary>
    /// Draws a seed on each call, so calling it again for the same account gives what IsEquals
    /// takes for another profile, unless the draws happen to match.
    /// </summary>
    public static UserInfo Default() =>
        new(
            GameCenter.Instance.GetUserId(),
            GameCenter.Instance.GetUserName(),
            "",
            Rng.Range(int.MinValue, int.MaxValue)
        );

    public static UserInfo FromStringData(string? text) => Extensions.Read(text, Empty);

    public static UserInfo FromByteData(byte[]? bytes) => FromStringData(Encryption.ToString(bytes));

    public readonly bool IsNull() => string.IsNullOrEmpty(id);

    /// <summary>Whether both describe the same profile.</summary>
    public readonly bool IsEquals(UserInfo other) => id == other.id && s == other.s;

    public void UpdateData() => SetUserName(GameCenter.Instance.GetUserName());

    public void SetUserName(string name) => n = name;
}
