/*
 * Pins how the key and value store writes its pairs as "key=value|" text and reads them back. Some
 * tests work on a UserData of their own, others go through the static PersitenData and PrefDatas,
 * and all but one compare the complete text, so the order of the pairs counts as well as their
 * values. The last test takes a whole UserData through bytes.
 */
using System.Globalization;
using Vantorel.Persistence.Legacy;
using Vantorel.Persistence.Store;

namespace Vantorel.Tests.Persistence;

public class ProfileStoreTests : GameTest
{
    private readonly UserData data = new();

    /// <summary>
    /// A repeated key keeps its first place and takes its last value, so "a=1|b=2|a=3|" gives
    /// "a=3|b=2|". An entry without a key, without an equals sign or with a second one is dropped,
    /// and the JSON form with a "p" list is read too.
    /// </summary>
    [Theory]
    [InlineData("a=1|b=2|", "a=1|b=2|")]
    [InlineData("a=1|b=2|a=3|", "a=3|b=2|")]
    [InlineData("a=1|=2|c=3=4|rest", "a=1|")]
    [InlineData("|", "")]
    [InlineData("", "old=1|")]
    [InlineData("""{"p":[{"k":"a","v":"1"}]}""", "a=1|")]
    public void Restoring_takes_the_well_formed_pairs(string saved, string held)
    {
        // This earlier pair shows whether restoring replaces the contents: a lone "|" clears the
        // store, but an empty text leaves it as it was.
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
        // A comma as decimal separator would turn 1.25 into "1,25" wherever the store formatted
        // with the current culture.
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
            // The second write to "f" changes the value in place, so the pair stays first although
            // it was written last.
            data.SetFloat("f", 1.25f);

            Assert.Equal(
                "f=1.25|b=1|d=2027-03-01T12:30:00.0000000Z|t=1.01:00:00|e=Friday|",
                data.GetUserDataAsString()
            );
            Assert.Equal((1.25f, DateTimeKind.Utc), (data.GetFloat("f", 0), data.GetDateTime("d", default).Kind));
        }
        finally
        {
            // Put back even after a failed assert, so that the comma culture does not reach code
            // that runs later in this context.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_default_is_for_a_missing_key_and_not_for_a_wrong_text()
    {
        // The store writes a true bool as 1, so the text "true" cannot be read as one, and the
        // default must not hide that.
        data.SetString("flag", "true");

        Assert.True(data.GetBool("missing", true));
        Assert.Throws<FormatException>(() => data.GetBool("flag", false));
    }

    [Fact]
    public void The_profile_setters_write_only_a_missing_key_or_a_changed_value()
    {
        // Each text tests one comparison: 007 equals 7, 1.50 equals 1.5 and 5 is Friday, so these
        // stay as written. "A" differs from "a", and "x" is no number, so both are replaced.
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

    [Fact]
    public void A_list_is_kept_as_a_json_object()
    {
        PrefDatas.Set("list", new List<int> { 4, 5 });

        Assert.Equal("""list={"data":[4,5]}|""", PrefDatas.GetUserDataAsString());
        Assert.Equal([4, 5], PrefDatas.GetList<int>("list"));
        Assert.Empty(PrefDatas.GetList<int>("missing"));
    }

    [Fact]
    public void A_whole_profile_comes_back_from_its_bytes()
    {
        data.SetUserInfo(new("id", "Ann", "", 7));
        data.SetInt("a", 1);

        var copy = SerializeUtils.FromBytes(SerializeUtils.ToBytes(data))!;

        // The user info is not part of the pair text, so it is compared separately.
        Assert.Equal((data.UserInfo, "a=1|"), (copy.UserInfo, copy.GetUserDataAsString()));
    }
}
