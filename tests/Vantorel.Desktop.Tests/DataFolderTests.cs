/*
 * Checks that a DataFolder holds its directory for one owner until disposed, and reports a path it
 * cannot use differently from one in use.
 */
namespace Vantorel.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string path = Directory.CreateTempSubdirectory("vantorel-").FullName;

    public void Dispose() => Directory.Delete(path, recursive: true);

    [Fact]
    public void A_folder_serves_one_copy_at_a_time()
    {
        using (new DataFolder(path))
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => new DataFolder(path)).Message);
        // Opening succeeds only if disposing the first holder let go and the refused attempt kept
        // nothing held.
        new DataFolder(path).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_taken_for_one_in_use()
    {
        var file = Path.Combine(path, "file");
        // A plain file stands where the folder should be.
        File.WriteAllText(file, "");
        Assert.StartsWith("Cannot write", Assert.Throws<LaunchException>(() => new DataFolder(file)).Message);
    }
}
