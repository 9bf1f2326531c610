/*
 * Writes mails and notices straight into the service's documents through its admin side, then runs
 * two frames so that the game can react before the caller goes on.
 */
namespace Razedazid.Tools;

// What the game's operator sends to a player who is signed in.
public partial class GameDriver
{
    /// <param name="rewards">Amounts by item id.</param>
    public void SendMail(string id, string korean, string english, params (string Item, int Amount)[] rewards)
    {
        // The path holds the current user's id, so sign-in must come first. The mail is valid for
        // seven days from the game clock's present time, and naming an item twice in the rewards
        // throws, since items are the keys.
        Services.Admin.Put($"MailData/{FbAuthManager.ID_PREFIX}{FbAuthManager.I.UserId}/Mails/{id}", new Dictionary<string, object?>
        {
            ["startTime"] = GameClock.UtcNow,
            ["endTime"] = GameClock.UtcNow.AddDays(7),
            ["texts"] = InBothLanguages(korean, english),
            ["rewards"] = new OrderedDictionary<string, object?>(
                rewards.Select(reward => KeyValuePair.Create(reward.Item, (object?)reward.Amount))),
        });
        RunFrames(2);
    }

    public void PostNotice(string id, string tab, DateTime date, string korean, string english)
    {
        // Unlike a mail, a notice has no user in its path. Its title and its text are the same
        // words.
        Services.Admin.Put($"NoticeData/{id}", new Dictionary<string, object?>
        {
            ["date"] = date,
            ["tab"] = tab,
            ["title"] = InBothLanguages(korean, english),
            ["text"] = InBothLanguages(korean, english),
        });
        RunFrames(2);
    }

    private static OrderedDictionary<string, object?> InBothLanguages(string korean, string english) =>
        new() { ["ko"] = korean, ["en"] = english };
}
