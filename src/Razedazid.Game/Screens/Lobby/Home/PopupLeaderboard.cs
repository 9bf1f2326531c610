/*
 * Shows the player's best score in a dialog that is first built with dashes. OnStarted launches
 * Load without waiting, so the popup is visible while the game services answer. Load then passes a
 * score to Show, which splits it into its parts, or changes the hint when the service fails.
 */
using System.Globalization;

namespace Razedazid.Game.Screens.Lobby;

/// <summary>The best score that the game services hold for this player, and the progress it stands for.</summary>
public sealed class PopupLeaderboard : PellgrovePopup
{
    /// <summary>
    /// Serves both for registering the template and for opening the popup from the lobby's
    /// template.
    /// </summary>
    public const string Address = "SmallPopup-Leaderboard";

    protected override void OnStarted()
    {
        base.OnStarted();
        Load().Forget();
    }

    [Address(Address)]
    private static SceneObject Template() =>
        Popup(new PopupLeaderboard { CloseByOverlayClick = true },
            Dialog(width: 640,
                TitleRibbon("Lobby/Leaderboard"),
                CloseButton(),
                Well(
                        Row(
                                Prize(Icon("icons/ui/leaderboard", 128), 152),
                                Column(Heading("Leaderboard/Best"), Figure("-", 56).AsPart("score")).Spaced(0).Width(320))
                            .Spaced(24))
                    .Clipped(cornerRadius: 12),
                Row(
                        Detail("icons/ui/infinite", "Leaderboard/Difficulty", "difficulty"),
                        Detail("icons/ui/stage", "Leaderboard/Stage", "stage"),
                        Detail("icons/ui/tower", "Leaderboard/Tower", "tower"))
                    .Spaced(16),
                Caption("Leaderboard/Hint").AsPart("hint")));

    /// <summary>
    /// The dash stays until Show writes to the part, so the part names here must match the ones
    /// used there.
    /// </summary>
    private static SceneObject Detail(string icon, string name, string part) =>
        Panel(Caption(name), Row(Icon(icon, 40), Figure("-", TextSize.Title).AsPart(part))).Width(180);

    private async Task Load()
    {
        try
        {
            // A null answer leaves the dashes and the ordinary hint in place.
            if (await OnlineServices.Current.GameServices.GetBestScoreAsync(OnlineServices.Settings.LeaderboardId) is { } score)
            {
                Show(score);
            }
        }
        catch (ServiceException error)
        {
            // Only a ServiceException is turned into a hint; the dashes remain beside it.
            Log.Warning(error);
            Util.SetTerm(gameObjects["hint"], "Leaderboard/Unavailable");
        }
    }

    // A score is difficulty, land, stage and tower as pairs of digits.
    private void Show(long score)
    {
        // Both languages group the digits by thousands with commas.
        Util.SetText(gameObjects["score"], score.ToString("N0", CultureInfo.InvariantCulture));
        // Integer division drops the lower pairs and the remainder drops the higher ones: 3021407
        // gives difficulty 3, stage "2-14" and tower 7. Difficulty is the leading group and is not
        // cut to two digits.
        Util.SetText(gameObjects["difficulty"], score / 1_000_000);
        Util.SetText(gameObjects["stage"], $"{score / 10_000 % 100}-{score / 100 % 100}");
        Util.SetText(gameObjects["tower"], score % 100);
    }
}
