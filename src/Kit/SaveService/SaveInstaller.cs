namespace Tamrik.SaveService;

/// <summary>Loads the save, and binds the service and the current session's records.</summary>
public sealed class SaveInstaller : Installer
{
    private ISaveService? _saveService;

    /// <summary>For the provider's cipher, which is switched off.</summary>
    public required string Password { get; init; }

    public override void InstallBindings()
    {
        _saveService = new SaveService(new TamrikSaveProvider(Password, useEncryption: false), new SnapshotHandler());
        _saveService.TryLoad();
        Container.Bind(_saveService);
        Container.Rebind(_saveService.GetSession().Aggregator);
    }
}
