using System.Diagnostics.CodeAnalysis;

namespace Tamrik.DataService;

/// <summary>A record of a session.</summary>
public interface IData
{
    /// <summary>The name that it is saved under.</summary>
    string Key { get; }
}

/// <summary>Hands everyone the same record of a type. They change it in place, and the next save writes it.</summary>
public interface IReadonlyAggregator
{
    /// <summary>The held record, else the one saved under the default's key, else the default.</summary>
    T GetOrCreate<T>(T defaultValue) where T : class, IData, ISavable<T>;

    /// <summary>Sees only the records that have been asked for, as do the two below.</summary>
    bool TryGetData<T>([NotNullWhen(true)] out T? dataModel) where T : class, IData;

    bool ContainsData<T>() where T : class, IData;

    /// <summary>In the order they were first asked for.</summary>
    IEnumerable<IData> GetAll();
}

/// <summary>An authored value with a key.</summary>
public abstract class DataNode : IData
{
    public string Key => GetKey();

    public abstract object GetValue();

    public virtual string GetKey() => GetType().Name;
}

public sealed class DataInstaller : Installer
{
    public override void InstallBindings() { }
}
