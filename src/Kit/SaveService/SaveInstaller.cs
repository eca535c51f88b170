namespace Tamrik.SaveService;

/// <summary>Loads the save, and binds the service, how its writes fare, and the current session's records.</summary>
public sealed class SaveInstaller : Installer
{
    private ISaveService? _saveService;

    /// <summary>For the provider's cipher, which is switched off.</summary>
    public required string Password { get; init; }

    public override void InstallBindings()
    {
        var provider = new TamrikSaveProvider(Password, useEncryption: false);
        _saveService = new SaveService(provider, new SnapshotHandler());
        _saveService.Load();
        Container.Bind(_saveService);
        Container.Bind(provider.Status);
        Container.Rebind(_saveService.GetSession().Aggregator);
    }
}
