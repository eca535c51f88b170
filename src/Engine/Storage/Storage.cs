namespace Engine;

/// <summary>The files of the game's data folder, by name.</summary>
public class Storage(string folder)
{
    private const string DraftEnding = ".tmp";

    public static Storage Current => Runtime.Current.Host.Storage;

    public string Folder => folder;

    public string PathOf(string name) => Path.Combine(folder, name);

    public virtual bool Exists(string name) => Path.Exists(PathOf(name));

    public virtual byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>
    /// Whenever the process dies, the file holds either all of the old bytes or all of the new, also while another
    /// writer replaces it at the same moment: each write has a draft of its own. A write that fails takes its draft
    /// away with it.
    /// </summary>
    public virtual void Write(string name, ReadOnlySpan<byte> bytes)
    {
        MakeFolder();
        string draft = PathOf($"{name}.{Guid.NewGuid():N}{DraftEnding}");
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                Flush(stream);
            }

            File.Move(draft, PathOf(name), overwrite: true);
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Fails rather than replace a file of the new name.</summary>
    public virtual void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName));

    /// <summary>
    /// Removes the drafts that writers which died left behind. Only for a folder that no one else writes to: another
    /// writer's draft would go too, and its write with it. Needs no runtime.
    /// </summary>
    public void RemoveDrafts()
    {
        if (!Directory.Exists(folder))
            return;

        foreach (string draft in Directory.EnumerateFiles(folder, "*" + DraftEnding))
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception exception) when (StorageFailure.Is(exception))
            {
                // It costs no save, and the next start tries again.
            }
        }
    }

    /// <summary>Whether a file of this name is one of the drafts of a write.</summary>
    public static bool IsDraft(string name) => name.EndsWith(DraftEnding, StringComparison.Ordinal);

    protected virtual void Flush(FileStream stream) => stream.Flush(flushToDisk: true);

    private void MakeFolder()
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException exception) when (File.Exists(folder))
        {
            throw new DirectoryNotFoundException($"{folder} is a file, not a folder.", exception);
        }
    }

    // The failure that is thrown is the one worth telling; this one would only hide it.
    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception exception) when (StorageFailure.Is(exception))
        {
            Log.Warning($"The draft {Path.GetFileName(draft)} could not be removed: {exception.Message}");
        }
    }
}
