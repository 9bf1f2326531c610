namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// What a cleared stage has brought: its Stone, the units' proficiency and, after a land's last stage, the relics'.
/// The run moves on when it closes.
/// </summary>
public sealed partial class PopupStageResult : PellgrovePopup
{
    public const string Address = "FullPopup-StageResult";

    private const int MaxIcons = 100;

    /// <summary>Each card comes a little sooner than the one before.</summary>
    private const float Quickening = 0.9f;

    /// <summary>The flash over the whole screen: a plain rectangle, which stretches as a picture in a raw image would not.</summary>
    public Image imgWhite = null!;
    public CanvasGroup canvasGroup = null!;
    public Template cardTemplate = null!;

    /// <summary>Holds a card's place, so that the row does not shift as it fills.</summary>
    public Template dummyPrefab = null!;
    public Transform unitPanel = null!;
    public Transform relicPanel = null!;

    // For a template that shows more than proficiency and Stone. Nothing here fills them.
    public SceneObject? productionPanel;
    public SceneObject? keyRewards;
    public SceneObject? runeRewards;

    public Button nextButton = null!;
    public SceneObject arrow = null!;
    public SceneObject[] pages = [];
    public SceneObject stoneRewards = null!;
    public AudioSource audioIntro = null!;

    /// <summary>The points each unit has gained. Set by the opener.</summary>
    public OrderedDictionary<EUnitId, int> unitProf = [];

    /// <summary>False when the Stone was paid before a restart, so that none will arrive.</summary>
    public bool isStoneDue = true;

    private int currentPage;
    private float itemDuration = 0.5f;
    private float duration = 0.3f;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public async Task DoAnim()
    {
        nextButton.SceneObject.SetActive(false);
        canvasGroup.Alpha = 0;
        _ = imgWhite.TweenFade(1, 1.5f).Unscaled();
        await Wait.UnscaledSeconds(1, AwaitCanceller.Token);

        await canvasGroup.TweenFade(1, 0.5f).Unscaled().AsTask();
        imgWhite.SceneObject.SetActive(false);
        await DoAnimPage(0);

        nextButton.SceneObject.SetActive(true);
        arrow.Transform.LocalPosition = Vector3.Zero;
        _ = arrow.Transform.TweenLocalMoveX(10, 1).Eased(Ease.InOutSine).Looped().Unscaled();
    }

    public Task DoAnimPage(int page) => page switch
    {
        0 => ShowUnits(),
        1 => ShowRelics(),
        _ => Task.CompletedTask,
    };

    public void OnClickNext()
    {
        currentPage++;
        if (currentPage >= pages.Length || Player.StageId != PlayerDataManager.LastStage)
        {
            Close();
            return;
        }

        foreach (var (index, page) in pages.Index())
        {
            page.SetActive(index == currentPage);
        }

        DoAnimPage(currentPage).Forget();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        audioIntro.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Util.SetTerm(gameObjects["title"], "Result/StageDone", ("STAGE", $"{Player.LandId}-{Player.StageId}"));
        Util.SetText(stoneRewards, $"<size=150%><sprite name=Stone></size> x {Player.StoneToAcquire}");
        DoAnim().Forget();
        BackgroundViewBattle.I.UpdateBg().Forget();
    }

    private async Task ShowUnits()
    {
        Util.ClearChildren(unitPanel);
        if (isStoneDue && Player.StoneToAcquire >= 1)
        {
            await FlyStoneToBar();
        }

        await Wait.Seconds(0.5f, AwaitCanceller.Token);
        var placeholders = new Stack<SceneObject>(unitProf.Select(_ => dummyPrefab.Instantiate(unitPanel.SceneObject)));
        foreach (var (index, (unit, points)) in unitProf.Index())
        {
            var placeholder = placeholders.Pop();
            placeholder.SetActive(false);
            placeholder.Destroy();
            AddCard(unitPanel, new GameItemId(unit), points).SiblingIndex = index;
            await Beat();
        }

        await Beat();
    }

    private async Task ShowRelics()
    {
        Util.ClearChildren(relicPanel);
        foreach (var relic in Player.RelicSet)
        {
            var card = AddCard(relicPanel, new GameItemId(relic), points: 0);
            Util.RefreshContentFitter(relicPanel);
            card.GetInParent<ScrollView>()!.NormalizedPosition = Vector2.One;
            await Beat();
        }
    }

    private async Task FlyStoneToBar()
    {
        var cash = CashDataManager.I;
        await cash.WaitForGain(ECurrency.Stone, AwaitCanceller.Token);
        if (cash.AcquiredCurrencyLogs.Find(log => log.currency == ECurrency.Stone) is { } gain)
        {
            cash.AcquiredCurrencyLogs.Remove(gain);
            await VfxSpawner.I.SpawnCurrencyCollectVfx(
                gain.currency, gain.before, gain.after, delta: 1, stoneRewards.Transform.Position, MaxIcons);
        }
    }

    private SceneObject AddCard(Transform panel, GameItemId item, int points)
    {
        var slot = cardTemplate.Instantiate(panel.SceneObject);
        var card = slot.GetInChildren<ProficiencyItem>(includeInactive: true)!;
        (card.itemId, card.proficiency) = (item, points);
        (card.bPlayAcquiredAnim, card.acquiredAnimDuration) = (true, duration);
        card.Init(bHideLevel: true);
        duration *= Quickening;
        return slot;
    }

    private async Task Beat()
    {
        await Wait.UnscaledSeconds(itemDuration, AwaitCanceller.Token);
        itemDuration *= Quickening;
    }
}
