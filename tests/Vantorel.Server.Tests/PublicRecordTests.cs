using System.Text;
using Vantorel.Server.Http;
using Vantorel.Server.Saves;

namespace Vantorel.Server.Tests;

/// <summary>The form of the records that other players' games read, checked before one is stored.</summary>
public class PublicRecordTests
{
    private static readonly string Fits = new('x', 256);
    private static readonly string Over = new('x', 257);

    public static TheoryData<string, string, int> Records =>
        new()
        {
            { "PVPData", """{"n":"Ann","uid":"a1","rp":5,"prp":-3,"cp":9,"info":{"fs":1},"more":[1]}""", 200 },
            { "PVPData", "[1]", 400 },
            { "PVPData", "{", 400 },
            // Each member of a rating that a game reads has its kind.
            { "PVPData", """{"n":5}""", 400 },
            { "PVPData", "{\"n\":\"Ann\\u0007\"}", 400 },
            { "PVPData", """{"uid":5}""", 400 },
            { "PVPData", """{"rp":"5"}""", 400 },
            { "PVPData", """{"prp":1.5}""", 400 },
            { "PVPData", """{"cp":2147483648}""", 400 },
            { "PVPData", """{"fs":"1"}""", 400 },
            { "PVPData", """{"mc":"1"}""", 400 },
            { "PVPData", """{"mw":"1"}""", 400 },
            { "PVPData", """{"ws":"1"}""", 400 },
            { "PVPData", """{"vp":"1"}""", 400 },
            { "PVPData", """{"info":[]}""", 400 },
            // And so has each member of a profile.
            { "UserProfile", """{"cp":1,"el":2,"st":3,"ships":[{}],"matches":[],"n":5}""", 200 },
            { "UserProfile", """{"cp":"1"}""", 400 },
            { "UserProfile", """{"el":"2"}""", 400 },
            { "UserProfile", """{"st":"3"}""", 400 },
            { "UserProfile", """{"matches":[1]}""", 400 },
            { "UserProfile", """{"ships":{}}""", 400 },
            { "UserProfile", """{"drones":[[]]}""", 400 },
            { "UserProfile", """{"skills":[{},2]}""", 400 },
            { "UserProfile", """{"cards":"none"}""", 400 },
            // Texts, names and lists are short at any depth; records are shallow.
            { "UserProfile", $$"""{"x":[{"t":"{{Fits}}","{{Fits}}":1}]}""", 200 },
            { "UserProfile", $$"""{"x":[{"t":"{{Over}}"}]}""", 400 },
            { "UserProfile", $$"""{"x":[{"{{Over}}":1}]}""", 400 },
            { "UserProfile", $$"""{"x":[{"l":[{{string.Join(",", Enumerable.Repeat(0, 256))}}]}]}""", 200 },
            { "UserProfile", $$"""{"x":[{"l":[{{string.Join(",", Enumerable.Repeat(0, 257))}}]}]}""", 400 },
            { "UserProfile", """{"a":{"b":{"c":{"d":{"e":1}}}}}""", 200 },
            { "UserProfile", """{"a":{"b":{"c":{"d":{"e":{"f":1}}}}}}""", 400 },
            // 64 KB at most.
            { "UserProfile", "{" + new string(' ', 64 * 1024 - 2) + "}", 200 },
            { "UserProfile", "{" + new string(' ', 64 * 1024 - 1) + "}", 413 },
            // Private records are the player's own business, and no bytes are no record.
            { "UserData", "[1]", 200 },
            { "PVPData", "", 200 },
        };

    /// <summary>A refused record says what is wrong with it, as every refusal does.</summary>
    [Theory]
    [InlineData("[1]", "The record is malformed: a record is a JSON object.")]
    [InlineData("{\"x\":[\"TEXT\"]}", "The record is malformed: a text is too long.")]
    [InlineData("{\"x\":{\"TEXT\":1}}", "The record is malformed: a name is too long.")]
    [InlineData("{\"x\":[LIST]}", "The record is malformed: a list is too long.")]
    [InlineData("{LARGE}", "\"data\" is too large.")]
    public void A_refused_record_says_why(string record, string reason)
    {
        var bytes = Encoding.UTF8.GetBytes(
            record
                .Replace("TEXT", Over)
                .Replace("LIST", string.Join(",", Enumerable.Repeat(0, 257)))
                .Replace("LARGE", new string(' ', 64 * 1024))
        );

        Assert.Equal(reason, Assert.Throws<Refusal>(() => PublicRecords.Check("UserProfile", bytes)).Message);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_public_record_is_a_shallow_object_of_short_values_with_members_of_their_kinds(
        string node,
        string record,
        int status
    )
    {
        var bytes = Encoding.UTF8.GetBytes(record);
        if (status == 200)
            PublicRecords.Check(node, bytes);
        else
            Assert.Equal(status, Assert.Throws<Refusal>(() => PublicRecords.Check(node, bytes)).Status);
    }
}
