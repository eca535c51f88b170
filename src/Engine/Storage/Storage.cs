namespace Engine;

/// <summary>The files of the game's data folder, by name.</summary>
public class Storage(string folder)
{
    public static Storage Current => Runtime.Current.Host.Storage;

    public string Folder => folder;

    public string PathOf(string name) => Path.Combine(folder, name);

    public virtual bool Exists(string name) => Path.Exists(PathOf(name));

    public virtual byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>
    /// Whenever the process dies, the file holds either all of the old bytes or all of the new. A write that fails
    /// takes its draft away with it.
    /// </summary>
    public virtual void Write(string name, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(folder);
        string draft = PathOf(name + ".tmp");
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                Flush(stream);
            }

            File.Move(draft, PathOf(name), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Fails rather than replace a file of the new name.</summary>
    public virtual void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName));

    protected virtual void Flush(FileStream stream) => stream.Flush(flushToDisk: true);

    // The failure that is thrown is the one worth telling; this one would only hide it.
    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The draft {Path.GetFileName(draft)} could not be removed: {exception.Message}");
        }
    }
}
