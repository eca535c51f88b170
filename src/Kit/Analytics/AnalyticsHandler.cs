/*
 * Keys each analytics back end by its runtime type and initialises them all together. The
 * installer builds the handler during binding but runs Init only on start, because level providers
 * subscribe then through handlers that must already be injected.
 */
namespace Tamrik.Analytics;

/// <summary>Holds a scene's analytics providers, one of each type.</summary>
public sealed class AnalyticsHandler
{
    private readonly OrderedDictionary<Type, AnalyticsProvider> _providers = [];

    public AnalyticsHandler(AnalyticsProvider[] providers)
    {
        foreach (AnalyticsProvider provider in providers)
        {
            // The key is the concrete class, so a base class and its subclass can both be held,
            // but two of one class throw.
            if (!_providers.TryAdd(provider.GetType(), provider))
                throw new OperationCanceledException($"AnalyticsHandler already contains {provider.GetType().Name}");
        }
    }

    public void Init()
    {
        foreach (AnalyticsProvider provider in _providers.Values)
            provider.Init();
    }

    /// <summary>
    /// The lookup is by exact type: asking for LevelAnalyticsProvider throws even when a
    /// DebugAnalyticsProvider is held.
    /// </summary>
    public TProvider GetProvider<TProvider>() where TProvider : AnalyticsProvider =>
        (TProvider?)_providers.GetValueOrDefault(typeof(TProvider))
        ?? throw new NullReferenceException($"{typeof(TProvider).Name} does not exist");
}

/// <summary>Initialises the providers when it starts, so it has to start before the first level does.</summary>
public sealed class AnalyticsInstaller : Installer
{
    private AnalyticsHandler _handler = null!;

    public required AnalyticsProvider[] AnalyticsProviders { get; init; }

    public override void InstallBindings() =>
        _handler = Container.BindWithInterfaces(new AnalyticsHandler(AnalyticsProviders));

    protected override void OnStart() => _handler.Init();
}
