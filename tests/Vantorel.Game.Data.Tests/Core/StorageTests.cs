/*
 * Checks how IStoredPrefs keeps typed values and lists, and how FileUtils creates, empties and
 * reads files. Preferences are written and read back by key, and the files go into a folder below
 * DataFolder.
 */
using Vantorel.Core.Storage;

namespace Vantorel.Tests.Core;

public class StorageTests : GameTest
{
    [Fact]
    public void An_untyped_read_gives_the_value_as_it_was_stored_and_bools_are_one_or_zero()
    {
        IStoredPrefs.SetFloat("half", 0.5f);
        // Text that looks like a number has to come back as text.
        IStoredPrefs.SetString("zero", "0");
        IStoredPrefs.SetInt("seven", 7);
        IStoredPrefs.SetInt("two", 2);

        // The key that was never stored reads as the integer 0.
        Assert.Equal<object>(
            [0.5f, "0", 7, 0],
            [.. new[] { "half", "zero", "seven", "absent" }.Select(IStoredPrefs.Get)]
        );
        Assert.Equal(
            [IStoredPrefs.ValueType.Float, IStoredPrefs.ValueType.String, IStoredPrefs.ValueType.Integer],
            new[] { "half", "zero", "seven" }.Select(IStoredPrefs.GetValueType)
        );
        // A stored 2 is not true, so a bool is not simply any number but zero; the fallback is
        // used only for an absent key.
        Assert.Equal((false, true), (IStoredPrefs.GetBool("two"), IStoredPrefs.GetBool("absent", true)));
    }

    [Fact]
    public void A_stored_list_is_an_object_with_one_data_member()
    {
        IStoredPrefs.Set("numbers", new List<int> { 3, 5 });

        // Spaces are removed so that the comparison depends on the structure and not on the
        // layout.
        Assert.Equal(
            """{"data":[3,5]}""",
            IStoredPrefs.GetString("numbers").Replace(" ", "", StringComparison.Ordinal)
        );
        Assert.Equal([3, 5], IStoredPrefs.GetList<int>("numbers"));
        Assert.Empty(IStoredPrefs.GetList<int>("absent"));
    }

    [Fact]
    public void A_file_that_may_not_be_overwritten_is_left_alone_and_a_missing_folder_is_made()
    {
        // Two folder levels that do not exist yet, so the first write has to make both.
        var folder = Path.Combine(DataFolder, "deep", "er");
        Assert.True(FileUtils.WriteToFile(folder, "kept.txt", "first"));

        // Refusal is reported as false and the old text survives; with overrideExists the same
        // call empties the file.
        Assert.False(FileUtils.CreateEmpty(folder, "kept.txt", overrideExists: false));
        Assert.Equal("first", FileUtils.ReadToString($"{folder}/kept.txt"));
        Assert.True(FileUtils.CreateEmpty($"{folder}/kept.txt", overrideExists: true));
        Assert.Equal("", FileUtils.ReadToString($"{folder}/kept.txt"));
        Assert.Null(FileUtils.ReadFile($"{folder}/absent.txt"));
        Assert.False(FileUtils.WriteToFile("", "nowhere"));
    }
}
