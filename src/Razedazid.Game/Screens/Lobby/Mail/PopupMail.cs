/*
 * Lists the mails held by the mail manager and lets the player claim them together. OnCreated
 * draws the list and subscribes Reload to the manager's change event; OnDestroyed unsubscribes it.
 * OnClickReceiveAll lifts the subscription while the claim runs, and FollowMailbox then catches up
 * with one reload and subscribes again.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The mailbox. It follows the server while it is open.</summary>
public sealed class PopupMail : PellgrovePopup
{
    public const string Address = "SmallPopup-Mail";

    public Template mailPrefab = new(MailItem.Template);
    public SceneObject mailPanel = null!;

    /// <summary>
    /// Looked up on each access and null while there is no manager, so its users here test for
    /// that.
    /// </summary>
    private static MailDataManager? Mailbox => Singleton<MailDataManager>.OrNull;

    public void Reload()
    {
        // Rows are rebuilt from scratch rather than updated, so MailItem.Init meets a new row each
        // time.
        Util.ClearChildren(mailPanel);
        if (Mailbox is not { MailCollection: var mails })
        {
            return;
        }

        foreach (var mail in mails)
        {
            mailPrefab.Instantiate<MailItem>(mailPanel).Init(mail);
        }

        // The hint and the button are opposites: with no mails the hint shows and the button is
        // disabled.
        gameObjects["emptyText"].SetActive(mails.Count == 0);
        Util.SetInteractable(buttons["receiveAll"], mails.Count > 0);
        Util.RefreshContentFitter(mailPanel);
    }

    /// <summary>The list stays as it is until the claim is over.</summary>
    public async Task OnClickReceiveAll()
    {
        if (Mailbox is not { } mailbox || !mailbox.HasMail())
        {
            return;
        }

        // Otherwise each change raised during the claim would rebuild the rows.
        mailbox.OnMailChanged -= Reload;
        try
        {
            await mailbox.ReceiveAll();
        }
        finally
        {
            // The popup may be closed during the wait, and subscribing then would tie a destroyed
            // popup to the manager. Being in the finally, this also runs after a failed claim,
            // whose exception still reaches the caller.
            if (this.IsAlive())
            {
                FollowMailbox();
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FollowMailbox();
        buttons["receiveAll"].OnClick.Add(() => OnClickReceiveAll().Forget());
        Util.RefreshContentFitter(this);
    }

    protected override void OnDestroyed()
    {
        // Without this the manager's event would go on calling Reload on a destroyed popup.
        Mailbox?.OnMailChanged -= Reload;
        base.OnDestroyed();
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupMail { CloseByOverlayClick = true };
        return Popup(popup,
            Dialog(width: 920,
                TitleRibbon("Mail/Title"),
                CloseButton(),
                Well(
                        ScrollList(Column().Into(out popup.mailPanel)),
                        Column(Icon("icons/ui/mail", 128), Heading("Mail/Empty"), Caption("Mail/EmptyHint"))
                            .At(Align.Center).AsPart("emptyText"))
                    .Padded(8).Height(392).Wide(),
                ButtonOf(ButtonKind.Primary, Icon("icons/ui/gift", 36), ButtonText("Mail/ReceiveAll")).Size(280, 60)
                    .AsPart("receiveAll")));
    }

    private void FollowMailbox()
    {
        Reload();

        // Removed first, because two claims that overlap both end here.
        Mailbox?.OnMailChanged -= Reload;
        Mailbox?.OnMailChanged += Reload;
    }
}
