/*
 * Shows one mail as a row and passes the player's receive or delete click to the mail manager.
 * Template builds the row and stores its parts in the fields; Init then supplies the data, without
 * which the text updates and clicks do nothing. UpdateSec renews the countdown and a language
 * change renews the texts. Both clicks go through InTurn and share one slot, so they are handled
 * in turn.
 */
using System.Globalization;

namespace Razedazid.Game.Screens.Lobby;

/// <summary>One mail in the mailbox. It stays until the server has removed the mail.</summary>
public sealed class MailItem : PellgroveBehaviour
{
    public SceneObject date = null!;
    public SceneObject text = null!;
    public SceneObject timeRemaining = null!;
    public SceneObject rewardsPanel = null!;
    public Template rewardItemPrefab = new(RewardItem.Template);
    public SceneObject deleteButton = null!;
    public MailData? data;

    /// <summary>
    /// Held for the length of a request, so a click on either button waits for the one before it.
    /// </summary>
    private readonly AsyncSlot semaphoreAddressableScene = new();

    public static SceneObject Template()
    {
        // Created before the objects, because the Into calls write into its fields while the row
        // is being built.
        var item = new MailItem();
        return Row(
                Icon("icons/ui/mail", 56),
                Column(
                        Paragraph().Into(out item.text),
                        Row(
                                Caption().FontSize(TextSize.Smallest).OneLine().Into(out item.date),
                                Gap(4),
                                Icon("icons/ui/clock", 20),
                                Caption().FontSize(TextSize.Smallest).OneLine().Tinted(Palette.Gold).Into(out item.timeRemaining))
                            .Spaced(4).Aligned(Align.Left),
                        Row().Aligned(Align.Left).Into(out item.rewardsPanel))
                    .Wide(),
                ConfirmButton("Mail/Receive").Width(136).Named("Receive").OnClick<MailItem>(mail => mail.OnClickReceive()),
                IconButton("icons/ui/trash", size: 48).Named("Delete").Into(out item.deleteButton)
                    .OnClick<MailItem>(mail => mail.OnClickDelete()))
            .Named(nameof(MailItem)).Framed(Frames.Raised).Padded(new Insets(16, 12, 16, 16)).Spaced(16).Wide().As(item);
    }

    public void Init(MailData data)
    {
        // Stored before the two text calls, which read the field and skip their work while it is
        // null.
        this.data = data;
        SetText();
        UpdateTimeRemaining();
        // Rewards are added without clearing the panel, so Init is to be called once per row.
        foreach (var (currency, amount) in data.rewards)
        {
            rewardItemPrefab.Instantiate<RewardItem>(rewardsPanel).Init(currency, amount);
        }
    }

    public void SetText()
    {
        if (data is not null)
        {
            // The invariant culture keeps the date the same under any system culture, while the
            // time itself is local.
            Util.SetText(date, Util.ToLocal(data.startTime).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            Util.SetText(text, data.texts.GetValueOrDefault(Localizer.Language, "Missing"));
        }
    }

    /// <summary>Counts on below zero once the mail has expired.</summary>
    public void UpdateTimeRemaining()
    {
        if (data is not null)
        {
            // The parts are whole days and the remainders: 26.5 hours give D 1, H 2, M 30, S 0.
            // Ninety seconds after the end, M is -1 and S is -30.
            var left = data.endTime - GameClock.UtcNow;
            Util.SetText(
                timeRemaining,
                Util.loc("UI/#남은시간", ("D", left.Days), ("H", left.Hours), ("M", left.Minutes), ("S", left.Seconds)));
        }
    }

    /// <summary>
    /// Claim takes a list, so the mail is wrapped in one. Neither click handler removes the row.
    /// </summary>
    public Task OnClickReceive() => InTurn(mail => MailDataManager.Claim([mail]));

    public Task OnClickDelete() => InTurn(MailDataManager.Delete);

    public void DestroyThis() => SceneObject.Destroy();

    protected override void OnStarted()
    {
        UpdateSec += UpdateTimeRemaining;
        Localizer.LanguageChanged += SetText;
    }

    protected override void OnDestroyed()
    {
        // The event is static and outlives the row; without this it would go on calling SetText on
        // a destroyed one.
        Localizer.LanguageChanged -= SetText;
        base.OnDestroyed();
    }

    private async Task InTurn(Func<MailData, Task> request)
    {
        // The using gives the slot back even if the request throws, so a failed request does not
        // block later clicks.
        using var turn = await semaphoreAddressableScene.Enter();
        if (data is not null)
        {
            await request(data);
        }
    }
}
