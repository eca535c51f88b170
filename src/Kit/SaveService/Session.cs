using System.Text.Json.Nodes;
using Tamrik.DataService;

namespace Tamrik.SaveService;

/// <summary>One save slot and its records.</summary>
public sealed class Session(Guid sessionId, DateTime createdAt, DateTimeOffset loadedAt, DataAggregator data)
    : ISavable<Session>, ICloneable
{
    private readonly DataAggregator _data = data;

    public Guid SessionId { get; } = sessionId;

    /// <summary>In universal time.</summary>
    public DateTime CreatedAt { get; } = createdAt;

    /// <summary>When the session was last made current, in local time.</summary>
    public DateTimeOffset LoadedAt { get; private set; } = loadedAt;

    public IReadonlyAggregator Aggregator => _data;

    public void OnLoad() => LoadedAt = Time.Date;

    public static Session Read(NamedValues values) => new SessionBuilder(values.ReportDamage).Create(values.Json);

    public void GetObjectData(NamedValues values)
    {
        values.Add("SessionId", SessionId).Add("CreatedAt", CreatedAt).Add("LoadedAt", LoadedAt);
        _data.GetObjectData(values);
    }

    public object Clone() => new Session(SessionId, CreatedAt, LoadedAt, (DataAggregator)_data.Clone());
}

/// <summary>Makes sessions, new or from their saved objects.</summary>
/// <param name="reportDamage">Told of a session's record that turns out to be unreadable.</param>
public sealed class SessionBuilder(Action<string>? reportDamage = null)
{
    /// <summary>Whatever the object lacks is made up: a random identifier, and the present time.</summary>
    /// <exception cref="FormatException">The object's identifier is not one.</exception>
    public Session Create(JsonObject? obj = null)
    {
        var values = new NamedValues(obj ?? [], reportDamage);
        return new Session(
            values["SessionId"] is { IsNull: false } id ? id.AsGuid() : Rng.NewGuid(),
            DateOrNow(values["CreatedAt"]).UtcDateTime,
            DateOrNow(values["LoadedAt"]),
            new DataAggregator(obj, reportDamage));
    }

    private static DateTimeOffset DateOrNow(SavedValue saved) => saved.ReadOrReport(value => value.AsDate(), Time.Date);
}
