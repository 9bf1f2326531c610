/*
 * Names the collections that the access rules and the stored paths share. The names are part of
 * the stored keys, so changing one hides the documents already saved under it.
 */
namespace Razedazid.Services.Embedded;

internal static class Collections
{
    public const string PlayerData = "PlayerData";
    public const string RuneData = "RuneData";
    public const string CashData = "CashData";
    public const string ClientData = "ClientData";
    public const string MailData = "MailData";
    public const string NoticeData = "NoticeData";
    public const string GlobalData = "GlobalData";
    public const string UserLog = "log";
    public const string LoginLog = "LoginLog";
    public const string RevenueLog = "RevenueLog";
    public const string StageClearLog = "StageClearLog";
    public const string TowerClearLog = "TowerClearLog";
    public const string Coupons = "Coupons";
    public const string CouponUses = "CouponUses";
    public const string PushMessages = "PushMessages";

    /// <summary>
    /// For the user "abc" this gives "MailData/user:abc/Mails", the three-segment form that
    /// AccessRules.CanList compares with the owner.
    /// </summary>
    public static string MailsOf(string userId) => $"{DocumentPath.OfUser(MailData, userId)}/Mails";
}
