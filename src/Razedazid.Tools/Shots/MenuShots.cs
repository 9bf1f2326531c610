/*
 * Opens the menu, the mailbox and the notices from a lobby or a battle and walks into the boxes
 * behind them. Lobby and GuestLobby give a started game, and Press clicks through a path of
 * buttons and lets the last screen settle. Mails and notices are changed on the services after the
 * lobby is up and before their window is opened.
 */
namespace Razedazid.Tools;

/// <summary>The menu and what it opens, the mailbox and the notices.</summary>
internal sealed class MenuShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
    [
        new("menu-lobby", game => Press(Lobby(game), "Menu")),
        new("menu-guest", game => Press(GuestLobby(game), "Menu")),
        new("menu-battle", game => Press(game.StartInBattle(PreparedSave.Midway), "Menu")),
        new("menu-give-up", game => Press(game.StartInBattle(PreparedSave.Midway), "Menu", "withdraw")),
        new("menu-settings", game => Press(Lobby(game), "Menu", "setting")),
        new("menu-coupon", game => Press(Lobby(game), "Menu", "coupon")),
        new("menu-coupon-accepted", RedeemCoupon),
        new("menu-coupon-locked", ShowCouponLock),
        new("menu-account-linked", game => Press(GuestLobby(game), "Menu", "guest")),
        new("menu-delete-account", game => Press(Lobby(game), "Menu", "reset")),
        new("menu-delete-account-refused", RefuseDeletion),
        new("inbox-mail", ShowMail),
        new("inbox-mail-empty", game => Press(Lobby(game), "Mail", "Delete")),
        new("inbox-notices", ShowNotices),
        new("inbox-notices-empty", ShowNoNotices),
    ];

    private static GameDriver Lobby(GameDriver game) => game.StartInLobby(PreparedSave.Midway);

    private static GameDriver GuestLobby(GameDriver game)
    {
        // This sign-in leaves a message over the lobby, which has to be closed before the menu
        // behind it is pressed.
        game.SignIn(PreparedSave.Midway, asGuest: true).EnterLobby().Click("PopupMessage/closeButton");
        return game;
    }

    private static void RedeemCoupon(GameDriver game)
    {
        Press(Lobby(game), "Menu", "coupon");
        game.TypeInto(game.Find("inputField"), "KESTRUNE");
        Press(game, "proceedButton");
    }

    /// <summary>
    /// Enters wrong codes until the client blocks coupons, then opens the coupon entry once more,
    /// since that last press brings up the screen to photograph. The loop asks the client's own
    /// flag, so the number of attempts allowed is not repeated here.
    /// </summary>
    private static void ShowCouponLock(GameDriver game)
    {
        Press(Lobby(game), "Menu");
        while (!ClientDataManager.I.IsCouponBlocked)
        {
            Press(game, "coupon");
            game.TypeInto(game.Find("inputField"), "WRONG");
            // Both boxes have a proceedButton, so the paths name the box: the first sends the
            // code, the second closes the answer.
            Press(game, "PopupInputField/proceedButton", "PopupMessage/proceedButton");
        }

        Press(game, "coupon");
    }

    private static void RefuseDeletion(GameDriver game)
    {
        Press(Lobby(game), "Menu", "reset");
        game.TypeInto(game.Find("inputField"), "delete account");
        Press(game, "PopupInputField/proceedButton");
    }

    private static void ShowMail(GameDriver game)
    {
        // One mail carries a single gift and the other two, so the picture shows both layouts.
        Lobby(game).SendMail("repairs", "점검을 기다려 주셔서 감사합니다.", "Thank you for waiting out the maintenance.", ("key", 50));
        game.SendMail("weekend", "주말 선물입니다!", "A gift for the weekend!", ("stone", 5), ("key", 25));
        Press(game, "Mail");
    }

    private static void ShowNotices(GameDriver game)
    {
        // The date is taken from the game clock, so the notice is sixty days old whenever the shot
        // is taken.
        Lobby(game).PostNotice("repairs", "notice", GameClock.UtcNow.AddDays(-60), "점검이 끝났습니다", "Maintenance is over");
        Press(game, "Notices", "notice");
    }

    private static void ShowNoNotices(GameDriver game)
    {
        Lobby(game);
        // List gives bare ids, so the collection name is put in front again to form the path to
        // delete.
        foreach (var id in game.Services.Admin.List("NoticeData"))
        {
            game.Services.Admin.Delete("NoticeData/" + id);
        }

        Press(game, "Notices");
    }

    /// <summary>
    /// Clicks the buttons in the order given and runs half a second once, after the last, not
    /// between them.
    /// </summary>
    private static void Press(GameDriver game, params string[] buttons)
    {
        Array.ForEach(buttons, game.Click);
        game.RunSeconds(0.5f);
    }
}
