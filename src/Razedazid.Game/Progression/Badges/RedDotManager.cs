namespace Razedazid.Game.Progression;

/// <summary>Decides which badges are lit and refreshes every registered one each frame, the hidden ones too.</summary>
public sealed class RedDotManager : Component
{
    public static RedDotManager I => Singleton<RedDotManager>.Instance;

    public List<RedDot> RedDots { get; } = [];

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Register(RedDot redDot) => RedDots.Add(redDot);

    public void Unregister(RedDot reddot) => RedDots.Remove(reddot);

    public bool GetState(ERedDot key) => key switch
    {
        ERedDot.CashShop => Player.GetCurrency(ECurrency.AdsKeyTicket) > 0,
        ERedDot.Notice => NoticeDataManager.I.HasUnseenNotice(),
        ERedDot.Mail => MailDataManager.I.HasMail(),
        ERedDot.Rune => Player.HasNewRunes() || Player.HasLUPRunes(),
        ERedDot.NoticeEvent => NoticeDataManager.I.HasUnseenNoticeOfCategory("event"),
        ERedDot.NoticeNotice => NoticeDataManager.I.HasUnseenNoticeOfCategory("notice"),
        ERedDot.NoticeUpdate => NoticeDataManager.I.HasUnseenNoticeOfCategory("update"),
        ERedDot.UnitProficiency => Player.UnitSet.Any(id => GameItemIdHelper.HasSomethingTodo(new GameItemId(id))),
        ERedDot.RelicProficiency => Player.RelicSet.Any(id => GameItemIdHelper.HasSomethingTodo(new GameItemId(id))),
        ERedDot.ProductionProficiency => Player.ProductionSet.Any(id => GameItemIdHelper.HasSomethingTodo(new GameItemId(id))),
        ERedDot.Proficiency =>
            GetState(ERedDot.UnitProficiency) || GetState(ERedDot.RelicProficiency) || GetState(ERedDot.ProductionProficiency),
        _ => false,
    };

    protected override void OnCreated() => Singleton<RedDotManager>.Set(this);

    protected override void Tick()
    {
        // By index: showing a badge can activate, and so register, another.
        for (var index = 0; index < RedDots.Count; index++)
        {
            if (RedDots[index].IsAlive())
            {
                RedDots[index].UpdateState();
            }
        }
    }
}
