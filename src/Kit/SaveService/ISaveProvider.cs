namespace Tamrik.SaveService;

/// <summary>
/// Values under string keys. The changes of a frame reach the disk together at its end; a failed write is logged and
/// told, and the next change writes everything again.
/// </summary>
public interface ISaveProvider
{
    IEnumerable<string> Keys { get; }

    void Save<T>(string key, T data);

    /// <summary>The default when the key is missing or its value is null or of another form.</summary>
    T Load<T>(string key, T defaultData);

    bool HasKey(string key);

    void Delete(string key);

    void DeleteAll();

    /// <summary>Warns that a part of what was loaded is unusable, and keeps a copy of the whole as it was.</summary>
    void ReportDamage(string problem);
}
