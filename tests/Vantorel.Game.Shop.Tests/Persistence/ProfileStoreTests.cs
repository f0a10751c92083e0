using System.Globalization;
using Vantorel.Persistence.Legacy;
using Vantorel.Persistence.Records;
using Vantorel.Persistence.Store;

namespace Vantorel.Tests.Persistence;

public class ProfileStoreTests : GameTest
{
    private readonly UserData data = new();

    [Theory]
    [InlineData("a=1|b=2|", "a=1|b=2|")]
    [InlineData("a=1|b=2|a=3|", "a=3|b=2|")]
    [InlineData("a=1|=2|c=3=4|rest", "a=1|")]
    [InlineData("|", "")]
    [InlineData("", "old=1|")]
    [InlineData("""{"p":[{"k":"a","v":"1"}]}""", "a=1|")]
    [InlineData("""{"p":null}""", "")] // the older form with no pairs at all
    [InlineData("""{"p":[{"k":"a"},{"v":"1"}]}""", "a=|")] // a pair without its value, and one without its key
    public void Restoring_takes_the_well_formed_pairs(string saved, string held)
    {
        data.SetInt("old", 1);
        data.RestoreUserData(saved);
        Assert.Equal(held, data.GetUserDataAsString());
    }

    [Fact]
    public void A_key_is_told_apart_from_one_that_differs_only_in_case()
    {
        data.SetInt("Level", 3);
        data.SetInt("level", 4);

        var pair = data.Datas.Get("Level")!;
        Assert.Equal((true, false), (pair.Equals("Level"), pair.Equals("level")));
        Assert.Equal("Level=3|level=4|", data.GetUserDataAsString());
    }

    [Fact]
    public void Values_keep_their_place_and_have_one_text_in_every_locale()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        try
        {
            data.SetFloat("f", 0);
            data.Set("b", "true", Vantorel.Persistence.Store.ValueType.Bool);
            data.SetDateTime("d", new DateTime(2027, 3, 1, 12, 30, 0, DateTimeKind.Utc));
            data.SetTimeSpan("t", TimeSpan.FromHours(25));
            data.SetEnum("e", DayOfWeek.Friday);
            data.SetFloat("f", 1.25f);

            Assert.Equal(
                "f=1.25|b=1|d=2027-03-01T12:30:00.0000000Z|t=1.01:00:00|e=Friday|",
                data.GetUserDataAsString()
            );
            Assert.Equal((1.25f, DateTimeKind.Utc), (data.GetFloat("f", 0), data.GetDateTime("d", default).Kind));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_default_is_for_a_missing_key_and_not_for_a_wrong_text()
    {
        data.SetString("flag", "true");

        Assert.True(data.GetBool("missing", true));
        Assert.Throws<FormatException>(() => data.GetBool("flag", false));
    }

    [Fact]
    public void The_profile_setters_write_only_a_missing_key_or_a_changed_value()
    {
        PersitenData.Datas.RestoreUserData("n=007|b=2|f=1.50|s=A|e=5|u=x|");

        PersitenData.SetInt("n", 7);
        PersitenData.SetBool("b", false);
        PersitenData.SetFloat("f", 1.5f);
        PersitenData.SetString("s", "a");
        PersitenData.SetEnum("e", DayOfWeek.Friday);
        PersitenData.SetUInt("u", 3);
        PersitenData.SetBool("new", true);
        PersitenData.SetBool("b", true);

        Assert.Equal("n=007|b=1|f=1.50|s=a|e=5|u=3|new=1|", PersitenData.Datas.GetUserDataAsString());
    }

    // A missing key is written whatever the value, even one that reads the same as no text at all.
    [Fact]
    public void The_profile_setters_write_a_missing_key_even_with_an_empty_or_zero_value_and_a_changed_name()
    {
        PersitenData.Datas.RestoreUserData("e=Monday|c=friday|");

        PersitenData.SetEnum("e", DayOfWeek.Friday);
        PersitenData.SetString("s", "");
        PersitenData.SetTimeSpan("t", TimeSpan.Zero);
        PersitenData.SetEnum("e", DayOfWeek.Friday);
        // A name in the wrong case does not read back, so it is no longer the same value.
        PersitenData.SetEnum("c", DayOfWeek.Friday);

        Assert.Equal("e=Friday|c=Friday|s=|t=00:00:00|", PersitenData.Datas.GetUserDataAsString());
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("yes", false)]
    public void A_flag_is_set_by_one_or_true_in_any_case(string text, bool flag) =>
        Assert.Equal(flag, ValueUtils.ToBool(text));

    // As a code, only 1 is set.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(255, false)]
    public void A_flag_code_is_set_by_one_alone(byte code, bool flag) => Assert.Equal(flag, ValueUtils.ToBool(code));

    [Fact]
    public void A_list_is_kept_as_a_json_object()
    {
        PrefDatas.Set("list", new List<int> { 4, 5 });

        Assert.Equal("""list={"data":[4,5]}|""", PrefDatas.GetUserDataAsString());
        Assert.Equal([4, 5], PrefDatas.GetList<int>("list"));
        Assert.Empty(PrefDatas.GetList<int>("missing"));
    }

    [Fact]
    public void A_whole_profile_comes_back_from_its_bytes_or_a_stream()
    {
        data.SetUserInfo(new("id", "Ann", "", 7));
        data.SetUserPvpData(UserPvpData.Empty with { uid = "uid", rp = 40 });
        data.SetProfileData(new UserProfileData(3, 2, 1, [], [new(1, true, 0, 0)], [], [], []));
        data.SetInt("a", 1);

        var copy = SerializeUtils.FromBytes(SerializeUtils.ToBytes(data))!;

        Assert.Equal((data.UserInfo, "a=1|"), (copy.UserInfo, copy.GetUserDataAsString()));
        Assert.Equal(("uid", 40), (copy.UserPvPData.uid, copy.UserPvPData.rp));
        Assert.Equal((3, 1), (copy.UserProfileData.Campaign, copy.UserProfileData.GetShips().Count()));
        Assert.Null(SerializeUtils.ToBytes(null));

        using var stream = new MemoryStream();
        SerializeUtils.ToStream(data, stream);
        stream.Position = 0;
        Assert.Equal("a=1|", SerializeUtils.FromStream(stream)?.GetUserDataAsString());
        Assert.Null(SerializeUtils.ToStream(null));
    }

    [Theory]
    [InlineData("a=1")] // one pair without its bar is not the form of pairs, and no JSON either
    [InlineData("{\"p\":[")]
    [InlineData(" \n")] // blanks are no JSON either, and must not wipe the pairs
    public void A_text_that_is_neither_pairs_nor_their_json_fails_and_keeps_the_pairs(string saved)
    {
        data.SetInt("old", 1);

        Assert.ThrowsAny<System.Text.Json.JsonException>(() => data.RestoreUserData(saved));
        Assert.Equal("old=1|", data.GetUserDataAsString());
    }

    [Fact]
    public void A_date_or_a_span_read_the_same_is_no_change()
    {
        PersitenData.Datas.RestoreUserData("d=2027-03-01T12:30:00.0000000Z|t=1.01:00:00|");

        PersitenData.SetDateTime("d", new DateTime(2027, 3, 1, 12, 30, 0, DateTimeKind.Local));
        PersitenData.SetTimeSpan("t", TimeSpan.FromHours(25));
        Assert.Equal("d=2027-03-01T12:30:00.0000000Z|t=1.01:00:00|", PersitenData.Datas.GetUserDataAsString());

        PersitenData.SetDateTime("d", new DateTime(2027, 3, 1, 12, 30, 1, DateTimeKind.Utc));
        PersitenData.SetTimeSpan("t", TimeSpan.FromHours(26));
        Assert.Equal("d=2027-03-01T12:30:01.0000000Z|t=1.02:00:00|", PersitenData.Datas.GetUserDataAsString());
    }

    [Theory]
    [InlineData("", "", false, 0, true)]
    [InlineData("id", "", false, 0, false)]
    [InlineData("", "uid", false, 0, false)]
    [InlineData("", "", true, 0, false)] // all five lists of the public profile
    [InlineData("", "", false, 1, false)]
    public void A_profile_is_empty_only_without_records_and_pairs(
        string id,
        string uid,
        bool hasLists,
        int pairs,
        bool isEmpty
    )
    {
        data.SetUserInfo(UserInfo.Empty with { id = id });
        data.SetUserPvpData(UserPvpData.Empty with { uid = uid });
        data.SetProfileData(hasLists ? UserProfileData.Default() : default);
        if (pairs > 0)
            data.SetInt("a", 1);

        Assert.Equal(isEmpty, data.IsEmpty);
    }

    [Fact]
    public void Wiping_the_profile_keeps_only_its_public_record()
    {
        data.SetUserInfo(new("id", "Ann", "", 7));
        data.SetUserPvpData(UserPvpData.Empty with { uid = "id", rp = 5 });
        data.SetProfileData(UserProfileData.Default() with { cp = 4 });
        data.SetInt("a", 1);

        data.DeleteAll();

        Assert.Equal(
            (true, true, 0, 4),
            (data.UserInfo.IsNull(), data.UserPvPData.IsNull(), data.KeyCount, data.UserProfileData.Campaign)
        );
    }

    [Fact]
    public void A_pair_is_added_once_under_a_key_that_is_not_empty()
    {
        var pairs = new ListPairs();

        Assert.Equal(
            (true, false, false, false),
            (pairs.Add("a", 1), pairs.Add("a", 2), pairs.Add("", 3), pairs.Add(null))
        );
        Assert.Equal(("2", null), (pairs["a"], pairs["b"]));
        Assert.Contains(Logged, entry => entry.Message.Contains("[HashPair] key 'b' does not exist"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("key 'a'"));
    }

    [Fact]
    public void A_pair_is_removed_only_by_itself_or_its_key()
    {
        var pairs = new ListPairs();
        pairs.Add("a", 1);
        pairs.Add("b", 2);

        Assert.False(pairs.Remove(new Pair("a", "1")));
        Assert.True(pairs.Remove(pairs.Get("a")!));
        Assert.Equal((false, true, false), (pairs.Remove("a"), pairs.Remove("b"), pairs.Remove("b")));
        Assert.Equal(0, pairs.Count);
    }

    // The writer does not escape, so a pair that would be cut when read is told of as it is written.
    [Theory]
    [InlineData("a", "x=y", true)]
    [InlineData("a", "x|y", true)]
    [InlineData("a=b", "x", true)]
    [InlineData("a", "x", false)]
    public void Writing_a_pair_that_would_not_read_back_is_logged(string key, string value, bool isLogged)
    {
        var pairs = new ListPairs();
        pairs.Add(key, value);

        Assert.Equal($"{key}={value}|", ListPairs.ToStringData(pairs));
        Assert.Equal(isLogged, Logged.Any(entry => entry.Message.Contains($"[HashPair] '{key}' holds")));
    }

    // The codes of the kinds, as saved texts of old profiles and the migration know them.
    [Theory]
    [InlineData(typeof(string), 10)]
    [InlineData(typeof(bool), 11)]
    [InlineData(typeof(sbyte), 12)]
    [InlineData(typeof(int), 16)]
    [InlineData(typeof(ulong), 19)]
    [InlineData(typeof(float), 20)]
    [InlineData(typeof(TimeSpan), 24)]
    [InlineData(typeof(Enum), 10)] // enumerations have a code of their own only one way
    [InlineData(typeof(DayOfWeek), 10)]
    [InlineData(typeof(Guid), 10)]
    public void Each_kind_has_its_code(Type type, byte code)
    {
        Assert.Equal(code, ValueUtils.GetCode(type));
        if (code > 10)
            Assert.Equal(type, ValueUtils.ToSystemType(ValueUtils.ToValueType(code)));
    }

    [Theory]
    [InlineData(25, typeof(Enum))]
    [InlineData(9, typeof(string))]
    [InlineData(26, typeof(string))]
    public void A_code_outside_the_kinds_is_text(byte code, Type type) =>
        Assert.Equal(type, ValueUtils.ToSystemType(ValueUtils.ToValueType(code)));

    // A text set by its kind is stored in that kind's own form; texts, enumerations and unknown codes are not stored.
    [Theory]
    [InlineData(11, "TRUE", "1")]
    [InlineData(11, "yes", "0")]
    [InlineData(12, "-7", "-7")]
    [InlineData(13, "255", "255")]
    [InlineData(14, "-300", "-300")]
    [InlineData(15, "65535", "65535")]
    [InlineData(16, "007", "7")]
    [InlineData(17, "4294967295", "4294967295")]
    [InlineData(18, "-9000000000", "-9000000000")]
    [InlineData(19, "18446744073709551615", "18446744073709551615")]
    [InlineData(20, "1.50", "1.5")]
    [InlineData(21, "2.250", "2.25")]
    [InlineData(22, "3.50", "3.50")]
    [InlineData(23, "2027-03-01T12:30:00Z", "2027-03-01T12:30:00.0000000Z")]
    [InlineData(24, "1.1:0:0", "1.01:00:00")]
    [InlineData(10, "text", null)]
    [InlineData(25, "Friday", null)]
    [InlineData(26, "1", null)]
    public void A_text_set_by_its_kind_is_stored_in_its_normal_form(byte code, string text, string? stored)
    {
        data.Set("k", text, ValueUtils.ToValueType(code));

        Assert.Equal(stored, data.Datas.Get("k")?.Value);
    }

    [Theory]
    [InlineData(12, "128")]
    [InlineData(13, "-1")]
    [InlineData(14, "32768")]
    [InlineData(15, "65536")]
    [InlineData(17, "-1")]
    public void A_text_past_its_kind_is_refused(byte code, string text)
    {
        Assert.Throws<OverflowException>(() => data.Set("k", text, ValueUtils.ToValueType(code)));
        Assert.False(data.HasKey("k"));
    }

    // A garbled value costs only itself: it reads as the caller's default, is reported as damage of the profile and
    // is dropped, so that it is neither read again nor written back.
    [Theory]
    [InlineData("bool", "x")]
    [InlineData("int", "99999999999")]
    [InlineData("uint", "-1")]
    [InlineData("ulong", "x")]
    [InlineData("float", "x")]
    [InlineData("date", "x")]
    [InlineData("json", "{")]
    public void A_value_that_cannot_be_read_gives_the_default_and_is_dropped(string kind, string garbled)
    {
        PersitenData.Datas.RestoreUserData($"k={garbled}|other=1|");

        object read = kind switch
        {
            "bool" => PrefDatas.GetBool("k", true),
            "int" => PrefDatas.GetInt("k", 5),
            "uint" => PrefDatas.GetUInt("k", 5),
            "ulong" => PrefDatas.GetULong("k", 5),
            "float" => PrefDatas.GetFloat("k", 5),
            "date" => PrefDatas.GetDateTime("k", DateTime.MaxValue),
            _ => PrefDatas.Get<List<int>>("k") ?? [5],
        };

        Assert.Equal(
            kind switch
            {
                "bool" => true,
                "int" => 5,
                "uint" => 5u,
                "ulong" => 5ul,
                "float" => 5f,
                "date" => DateTime.MaxValue,
                _ => new List<int> { 5 },
            },
            read
        );
        Assert.Equal("other=1|", PrefDatas.GetUserDataAsString());
        Assert.True(PrefDatas.IsSalvaged);
    }

    [Fact]
    public void Each_kind_reads_back_what_was_set_and_a_missing_key_its_default()
    {
        PrefDatas.SetUInt("u", 4_000_000_000);
        PrefDatas.SetULong("l", 18_000_000_000_000_000_000);
        PersitenData.SetDouble("d", 0.1);
        PrefDatas.SetFloat("f", -2.5f);

        Assert.Equal(
            (4_000_000_000u, 18_000_000_000_000_000_000ul, 0.1, -2.5f),
            (PrefDatas.GetUInt("u"), PrefDatas.GetULong("l"), PersitenData.GetDouble("d", 0), PrefDatas.GetFloat("f"))
        );
        Assert.Equal(
            (7u, 8ul, 0.5, 1.5f, "x", TimeSpan.FromHours(1), DayOfWeek.Monday),
            (
                PrefDatas.GetUInt("none", 7),
                PrefDatas.GetULong("none", 8),
                PersitenData.GetDouble("none", 0.5),
                PrefDatas.GetFloat("none", 1.5f),
                PrefDatas.GetString("none", "x"),
                PersitenData.GetTimeSpan("none", TimeSpan.FromHours(1)),
                PersitenData.GetEnum("none", DayOfWeek.Monday)
            )
        );
        Assert.Equal("u=4000000000|l=18000000000000000000|d=0.1|f=-2.5|", PrefDatas.GetUserDataAsString());
    }
}
