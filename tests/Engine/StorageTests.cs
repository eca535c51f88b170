/*
 * Checks that a stored file is whole whatever disturbs the writing, and that no drafts are left
 * lying beside it. The tests work on a real temporary folder, made anew for each test and deleted
 * afterwards, and look at the files themselves instead of asking the storage.
 */
namespace Tests.EngineTests;

public sealed class StorageTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("brask-");

    [Fact]
    public async Task Two_writers_at_once_each_leave_the_file_whole()
    {
        // Differing letters and lengths expose any mixture: a short write over a long one would
        // leave a tail of the other letter.
        byte[][] contents = [[.. Enumerable.Repeat((byte)'a', 40_000)], [.. Enumerable.Repeat((byte)'b', 900)]];
        using var together = new System.Threading.Barrier(2);

        Exception?[] failures = await Task.WhenAll(contents.Select(bytes => Task.Factory.StartNew(() =>
        {
            // Each writer has its own Storage, so no lock held by an instance could keep them
            // apart.
            var storage = new Storage(_folder.FullName);
            together.SignalAndWait();
            try
            {
                for (int i = 0; i < 200; i++)
                    storage.Write("d.dat", bytes);
                return null;
            }
            catch (IOException exception)
            {
                return exception;
            }
        }, TaskCreationOptions.LongRunning)));

        Assert.Equal([null, null], failures);
        // Either writer may come last, so both contents are accepted, but nothing in between.
        Assert.Contains(File.ReadAllBytes(Path.Combine(_folder.FullName, "d.dat")), contents);
        Assert.Equal(["d.dat"], _folder.EnumerateFiles().Select(file => file.Name));
    }

    [Fact]
    public void A_draft_left_behind_costs_no_write_and_goes_when_the_folder_is_cleared()
    {
        var storage = new Storage(_folder.FullName);

        // The name that every write once shared, taken by something that can't be written over.
        _folder.CreateSubdirectory("d.dat.tmp");
        File.WriteAllText(Path.Combine(_folder.FullName, "preferences.json.0f8fad5bd9cb469fa16570867728950e.tmp"), "");

        storage.Write("d.dat", "{}"u8);
        storage.RemoveDrafts();

        Assert.Equal("{}", File.ReadAllText(Path.Combine(_folder.FullName, "d.dat")));
        // EnumerateFiles lists no directories, so the subdirectory made above doesn't matter here.
        Assert.Equal(["d.dat"], _folder.EnumerateFiles().Select(file => file.Name));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
