/*
 * Keeps the list of registered badges and calls UpdateState on the live ones each tick. GetState
 * answers for one kind of badge by asking the player's record or the notice and mail managers. It
 * caches nothing, so each call does its work again. Tick passes over dead badges without dropping
 * them; an entry leaves the list only through Unregister.
 */
namespace Razedazid.Game.Progression;

/// <summary>Decides which badges are lit and refreshes every registered one each frame, the hidden ones too.</summary>
public sealed class RedDotManager : Component
{
    public static RedDotManager I => Singleton<RedDotManager>.Instance;

    public List<RedDot> RedDots { get; } = [];

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Register(RedDot redDot) => RedDots.Add(redDot);

    /// <summary>
    /// Takes out the first match only, and does nothing if the badge is not in the list.
    /// </summary>
    public void Unregister(RedDot reddot) => RedDots.Remove(reddot);

    /// <summary>
    /// Proficiency calls back into GetState for its three parts and stops at the first that is lit.
    /// A kind with no arm of its own gives false.
    /// </summary>
    public bool GetState(ERedDot key) => key switch
    {
        ERedDot.CashShop => Player.GetCurrency(ECurrency.AdsKeyTicket) > 0,
        ERedDot.Notice => NoticeDataManager.I.HasUnseenNotice(),
        ERedDot.Mail => MailDataManager.I.HasMail(),
        ERedDot.Rune => Player.HasNewRunes() || Player.HasLUPRunes(),
        ERedDot.NoticeEvent => NoticeDataManager.I.HasUnseenNoticeOfCategory("event"),
        ERedDot.NoticeNotice => NoticeDataManager.I.HasUnseenNoticeOfCategory("notice"),
        ERedDot.NoticeUpdate => NoticeDataManager.I.HasUnseenNoticeOfCategory("update"),
        ERedDot.UnitProficiency => AnyUnitHasSomethingTodo(),
        ERedDot.RelicProficiency => AnyRelicHasSomethingTodo(),
        ERedDot.ProductionProficiency => AnyProductionHasSomethingTodo(),
        ERedDot.Proficiency =>
            GetState(ERedDot.UnitProficiency) || GetState(ERedDot.RelicProficiency) || GetState(ERedDot.ProductionProficiency),
        _ => false,
    };

    protected override void OnCreated() => Singleton<RedDotManager>.Set(this);

    // These run for every badge in every frame: they walk the run's own maps, so that a quiet screen allocates nothing.
    private static bool AnyUnitHasSomethingTodo()
    {
        foreach (var id in Player.LandData.Units.Keys)
        {
            // None is passed over, so an entry under that key cannot light the badge.
            if (id != EUnitId.None && new GameItemId(id).HasSomethingTodo())
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyRelicHasSomethingTodo()
    {
        foreach (var id in Player.LandData.Relics.Keys)
        {
            if (id != ERelicId.None && new GameItemId(id).HasSomethingTodo())
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyProductionHasSomethingTodo()
    {
        // Land numbers start at 1 and are cast straight to EElement, so the enum's values must
        // match them: with three lands opened, 1, 2 and 3 are tried.
        for (var land = 1; land <= Player.GetMaxOpenedLand(); land++)
        {
            if (new GameItemId((EElement)land).HasSomethingTodo())
            {
                return true;
            }
        }

        return false;
    }

    protected override void Tick()
    {
        // By index: showing a badge can activate, and so register, another.
        for (var index = 0; index < RedDots.Count; index++)
        {
            // Count is read again on each pass, so a badge appended during the loop is updated in
            // this same tick; a foreach would throw once the list had changed.
            if (RedDots[index].IsAlive())
            {
                RedDots[index].UpdateState();
            }
        }
    }
}
