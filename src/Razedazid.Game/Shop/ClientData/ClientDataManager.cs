namespace Razedazid.Game.Shop;

/// <summary>Follows the document that binds the account to this device and holds its time records and coupon lock.</summary>
public sealed partial class ClientDataManager : Component
{
    private IDisposable? _listener;

    public static ClientDataManager I => Singleton<ClientDataManager>.Instance;

    /// <summary>Null until the listener's first delivery.</summary>
    public ClientData? clientData { get; private set; }

    private static IDocument Document => FbAppManager.GetUserDocument("ClientData");

    public async Task Init()
    {
        // The read only proves that the document can be reached; the listener brings its content.
        var document = Document;
        await document.ReadAsync();
        _listener?.Dispose();
        _listener = document.Listen(ClientDataListener);
    }

    public void ClientDataListener(DocumentSnapshot? snapshot)
    {
        clientData = new ClientData();
        if (snapshot is not { Exists: true })
        {
            return;
        }

        var deviceId = snapshot.Fields.GetValueOrDefault("DeviceId") as string
            ?? throw new InvalidDataException("Device field is missing or not a string.");
        if (deviceId != DeviceInfo.UniqueId)
        {
            Log.Warning("The account was signed in on another device.");
            Util.ApplicationQuit();
        }

        clientData = ClientData.Read(snapshot.Fields);
    }

    public DateTime GetTimeRecordUTC(string key) => clientData?.timeRecords.GetValueOrDefault(key) ?? DateTime.MinValue;

    public void SetTimeRecordUTC(string key)
    {
        if (clientData is not null)
        {
            clientData.timeRecords[key] = GameClock.UtcNow;
            _ = Document.UpdateAsync("TimeRecords", clientData.timeRecords);
        }
    }

    protected override void OnCreated() => Singleton<ClientDataManager>.Set(this);

    protected override void OnDestroyed() => _listener?.Dispose();
}
