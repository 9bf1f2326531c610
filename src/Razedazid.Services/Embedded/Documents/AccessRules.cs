namespace Razedazid.Services.Embedded;

/// <summary>What one signed-in player may do to the documents. Whatever is not allowed here is refused.</summary>
internal sealed class AccessRules(string userId, string userCode, ServerCatalogue catalogue)
{
    private readonly string ownId = DocumentPath.UserPrefix + userId;

    /// <summary>Every player adds entries to these documents, so a whole write to one merges.</summary>
    public static bool IsDayLog(DocumentPath path) =>
        path.Collection.Split('/') is [Collections.LoginLog or Collections.RevenueLog] or [Collections.UserLog, _, "Earning"];

    /// <summary>Whether an update may leave this value in the document: no amount goes below 0.</summary>
    public static bool CanHold(DocumentPath path, object? value) => path.Collection != Collections.CashData || value is >= 0L;

    public bool CanList(string collection) => collection.Split('/') switch
    {
        [Collections.NoticeData or Collections.GlobalData] => true,
        [Collections.MailData or Collections.UserLog, var owner, _] => owner == ownId,
        _ => false,
    };

    public bool CanRead(DocumentPath path) => path.Collection switch
    {
        Collections.PlayerData or Collections.RuneData or Collections.CashData or Collections.ClientData => path.Id == ownId,

        // A writer counts a day log's entries to find one that is not full.
        Collections.LoginLog or Collections.RevenueLog => true,
        _ => CanList(path.Collection),
    };

    public bool CanWrite(DocumentPath path, OrderedDictionary<string, object?> fields, bool exists) =>
        path.Collection is Collections.StageClearLog or Collections.TowerClearLog
            ? path.Database == "" && !exists && fields.GetValueOrDefault("uid") as string == userId
            : CanChangeFreely(path, fields);

    public bool CanUpdate(DocumentPath path, OrderedDictionary<string, object?> values) => path switch
    {
        { Collection: Collections.CashData, Database: "" } => path.Id == ownId && values.All(IsAmount),
        { Collection: Collections.ClientData, Database: "" } =>
            path.Id == ownId && values.Keys.All(field => field.Split('.')[0] == "TimeRecords"),
        _ => CanChangeFreely(path, values),
    };

    private bool CanChangeFreely(DocumentPath path, OrderedDictionary<string, object?> fields) =>
        path.Database == "" && path.Collection.Split('/') switch
        {
            [Collections.PlayerData or Collections.RuneData] => path.Id == ownId,
            [Collections.UserLog, var owner, _] => owner == ownId,
            [Collections.LoginLog or Collections.RevenueLog] =>
                fields.Keys.All(field => field.StartsWith(userCode + "_", StringComparison.Ordinal)),
            _ => false,
        };

    private bool IsAmount(KeyValuePair<string, object?> change) =>
        catalogue.AmountFields.Contains(change.Key) && change.Value is ServerValue.Sum or long and >= 0 and <= int.MaxValue;
}
