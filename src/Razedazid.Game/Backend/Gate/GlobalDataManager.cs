/*
 * Decides from one Firestore document whether this client may run. Init reads the document once
 * during login, and only if both checks pass does it start listening for changes. The forced check
 * covers the hard minimum version, maintenance and the review stages; the soft check covers the
 * ordinary minimum version. Each refusal raises its popup through MainView inside the check
 * itself, so callers may ignore the result. The last values read stay in the fields when a later
 * snapshot lacks them.
 */
using System.Globalization;

namespace Razedazid.Game.Backend;

/// <summary>Follows the server's gate document: minimum versions, maintenance, and the stages that ask for a review.</summary>
public sealed class GlobalDataManager : Component
{
    private IDisposable? versionListenerRegistration;
    private string minimumVersion = "0.0.1";
    private string minimumVersionForce = "0.0.1";
    private int[] reviewStages = [];
    private string[] allowedUsers = [];

    public static GlobalDataManager I => Singleton<GlobalDataManager>.Instance;

    private static IDocument Document =>
        FbAppManager.GetFirestoreInstance().Collection("GlobalData").Document("ForClientsAndroid");

    /// <summary>True when the game may go on; otherwise the popup that says why has been raised.</summary>
    public async Task<bool> Init()
    {
        Log.Info("Set Global Data Callback");
        var snapshot = await Document.ReadAsync();
        // The forced check runs first and short-circuits, so a client that fails both gets one
        // popup.
        if (!CheckForceGlobalData(snapshot) || !CheckSoftGlobalData(snapshot))
        {
            return false;
        }

        // Init runs again on each login pass that gets this far, so the earlier listener is
        // dropped before a new one is added.
        versionListenerRegistration?.Dispose();
        versionListenerRegistration = Document.Listen(GlobalDataListener);
        return true;
    }

    public void GlobalDataListener(DocumentSnapshot snapshot)
    {
        CheckForceGlobalData(snapshot);
        // Outside the lobby the ordinary minimum is left alone, so a change to it does not
        // interrupt the player there, while the forced check above applies in every state.
        if (Singleton<BridgeSystem>.OrNull?.GameState == EGameState.Lobby)
        {
            CheckSoftGlobalData(snapshot);
        }
    }

    /// <summary>
    /// Reads the document afresh and applies the soft check alone. If the read fails, the error is
    /// logged and the player carries on.
    /// </summary>
    public async Task CheckAvailabilityAndShowPopup()
    {
        try
        {
            CheckSoftGlobalData(await Document.ReadAsync());
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    /// <summary>
    /// False for every stage until a snapshot with "ReviewStages" has been read.
    /// </summary>
    public bool IsReviewStage(int stageKey) => reviewStages.Contains(stageKey);

    public bool CheckSoftGlobalData(DocumentSnapshot? snapshot)
    {
        if (snapshot is null || !snapshot.Has("MinVersion"))
        {
            return true;
        }

        minimumVersion = snapshot.GetText("MinVersion");
        return PassesVersion(force: false);
    }

    public bool CheckForceGlobalData(DocumentSnapshot? snapshot)
    {
        if (snapshot is null)
        {
            return true;
        }

        if (snapshot.Has("MinVersionForce"))
        {
            minimumVersionForce = snapshot.GetText("MinVersionForce");
            if (!PassesVersion(force: true))
            {
                return false;
            }
        }

        // A refusal here returns before the review stages are read, so they keep their earlier
        // values.
        if (snapshot.Has("Maintenance") && !PassesMaintenance(snapshot.GetMap("Maintenance")))
        {
            return false;
        }

        if (snapshot.Has("ReviewStages"))
        {
            // A stage number beyond the range of int throws OverflowException instead of wrapping
            // round to another stage.
            reviewStages = [.. snapshot.GetIntegers("ReviewStages").Select(stage => checked((int)stage))];
            Log.Info("Review Stages : " + string.Join(", ", reviewStages));
        }

        return true;
    }

    /// <summary>An equal version counts as newer.</summary>
    public bool IsNewerThanMinimumVersion(bool force)
    {
        var minimum = force ? minimumVersionForce : minimumVersion;
        Log.Info($"This client {RazedazidGame.Version}, Minimum Version {minimum}.");
        // Parts are compared as numbers, so 1.10.0 is newer than 1.9.0. A part left out ranks
        // below zero, so 1.2 is older than 1.2.0. Text that is not a version throws.
        if (Version.Parse(RazedazidGame.Version) < Version.Parse(minimum))
        {
            Log.Info($"This client {RazedazidGame.Version} is older than Minimum Version {minimum}.");
            return false;
        }

        Log.Info("This client is newer than Minimum Version");
        return true;
    }

    protected override void OnCreated() => Singleton<GlobalDataManager>.Set(this);

    protected override void OnDestroyed() => versionListenerRegistration?.Dispose();

    /// <summary>
    /// Turns a UTC time into the player's zone, so 03:00 reads 12:00 at UTC+9. A missing value or
    /// one of another type gives "N/A".
    /// </summary>
    private static string LocalTimeText(object? value) => value is DateTime time
        ? TimeZoneInfo.ConvertTimeFromUtc(time, GameClock.Provider.LocalTimeZone)
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
        : "N/A";

    private bool PassesVersion(bool force)
    {
        if (IsNewerThanMinimumVersion(force))
        {
            return true;
        }

        MainView.I.ShowNeedUpdate();
        return false;
    }

    // "From" and "To" only inform the player: the switch alone decides.
    private bool PassesMaintenance(IReadOnlyDictionary<string, object?> maintenance)
    {
        if (maintenance.GetValueOrDefault("AllowedUsers") is List<object?> devices)
        {
            // Despite the name, these are device identifiers, compared below with the one of this
            // device.
            allowedUsers = [.. devices.Select(DocumentValue.ToText)];
        }

        // A missing switch, or one that is not a true boolean, means no maintenance.
        if (maintenance.GetValueOrDefault("Enabled") is not true)
        {
            return true;
        }

        Log.Info("Check Device Identifier : " + DeviceInfo.UniqueId);
        if (allowedUsers.Contains(DeviceInfo.UniqueId))
        {
            return true;
        }

        MainView.I.ShowUnderMaintenance(
            LocalTimeText(maintenance.GetValueOrDefault("From")), LocalTimeText(maintenance.GetValueOrDefault("To")));
        return false;
    }
}
