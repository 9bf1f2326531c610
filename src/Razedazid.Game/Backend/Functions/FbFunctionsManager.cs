/*
 * Sends calls to the server functions and reads the login answer. CallHttpsFunction is the shared
 * path: it adds the user's identity to the parameters and loops until a call succeeds, with a
 * problem report and a retry box after each failure. Login, DeleteUser, the combat announcement
 * and the purchases in the other half of the class go through it. Login also stores the user code,
 * which DeleteUser and the problem reports read later.
 */
using System.Globalization;

namespace Razedazid.Game.Backend;

/// <summary>
/// In the default value ok is false and newSeeds is null, so check ok before reading the seeds.
/// </summary>
public readonly record struct LoginAnswer(
    bool ok, bool isNewUser, IReadOnlyDictionary<string, long>? newSeeds, bool stonePatched);

/// <summary>The one road to the server functions.</summary>
public sealed partial class FbFunctionsManager : Component
{
    public static FbFunctionsManager I => Singleton<FbFunctionsManager>.Instance;

    public string userID => FbAuthManager.I.UserId;

    /// <summary>Tells the server that a battle starts, but only when it has key tickets to hand out for that.</summary>
    public Task AnnounceCombatIfDue() => GameClock.UtcNow >= CashDataManager.I.GetKeyEnhancementUpdateDate()
        ? CallHttpsFunction("StartCombat", [])
        : Task.CompletedTask;

    /// <summary>Returns only with an answer: after each failure it shows the retry box and sends the same map again.</summary>
    public async Task<(bool completed, IReadOnlyDictionary<string, object?>? data)> CallHttpsFunction(
        string name, OrderedDictionary<string, object?>? parameters = null)
    {
        parameters ??= [];
        while (true)
        {
            try
            {
                var functions = FbAppManager.GetFunctionInstance();
                Log.Info("callhttps " + name);
                // Written anew on each attempt, so a retry carries the user id of that moment.
                // Entries of the caller under these keys are overwritten.
                parameters["idPrefix"] = FbAuthManager.ID_PREFIX;
                parameters["uid"] = userID;
                return (true, await functions.CallAsync(name, parameters));
            }
            catch (Exception error)
            {
                Log.Info($"{name}: {error}");
                ProblemReport.Send("CallHttpsFunction Error " + FbAuthManager.I.UserCode, Dump(parameters));
            }

            await RetryBox.ShowUntilPressed();
        }
    }

    /// <summary>
    /// Throws InvalidDataException when the user code, the new-user flag or the seeds are missing
    /// or of another type. A missing "stonePatched" just counts as false.
    /// </summary>
    public async Task<LoginAnswer> Login()
    {
        var locale = DeviceLocale.Current;
        var (completed, data) = await CallHttpsFunction("Login", new()
        {
            ["version"] = RazedazidGame.Version,
            ["deviceId"] = DeviceInfo.UniqueId,
            ["region"] = locale.Region,
            ["language"] = locale.Language,
            ["currency"] = locale.Currency,
            ["installReferrer"] = InstallReferrer.Text,
        });
        if (!completed)
        {
            return default;
        }

        FbAuthManager.I.UserCode = Required<string>(data, "userCode");
        var isNewUser = Required<bool>(data, "isNewUser");
        // The seeds arrive as untyped values, so Convert accepts whichever number type each one
        // has.
        var newSeeds = Required<IReadOnlyDictionary<string, object?>>(data, "newSeeds")
            .ToDictionary(seed => seed.Key, seed => Convert.ToInt64(seed.Value, CultureInfo.InvariantCulture));
        return new LoginAnswer(true, isNewUser, newSeeds, data?.GetValueOrDefault("stonePatched") is true);
    }

    /// <summary>
    /// True means that the call was answered; the content of the answer is not read.
    /// </summary>
    public async Task<bool> DeleteUser() =>
        (await CallHttpsFunction("RemoveUser", new() { ["ucode"] = FbAuthManager.I.UserCode })).completed;

    protected override void OnCreated()
    {
        // The previous instance goes before this one registers. In the other order the lookup
        // would find this object and destroy it.
        Singleton<FbFunctionsManager>.OrNull?.SceneObject.Destroy();
        Singleton<FbFunctionsManager>.Set(this);
    }

    /// <summary>
    /// The type test does not convert: a null or a number where a bool is expected throws just as a
    /// missing field does.
    /// </summary>
    private static T Required<T>(IReadOnlyDictionary<string, object?>? answer, string field) =>
        answer?.GetValueOrDefault(field) is T value ? value : throw new InvalidDataException($"The answer has no \"{field}\".");

    /// <summary>
    /// A string is not a sequence of strings, so it falls to the last arm, while an array of
    /// product ids prints as "productIds String[] [a b], ".
    /// </summary>
    private static string Dump(OrderedDictionary<string, object?> request) =>
        string.Concat(request.Select(entry => entry.Value switch
        {
            null => $"{entry.Key} null",
            IEnumerable<string> texts => $"{entry.Key} {texts.GetType().Name} [{string.Join(' ', texts)}], ",
            var value => $"{entry.Key} {value.GetType().Name} {DocumentValue.ToText(value)}, ",
        }));
}
