/*
 * Plays the draw of runes from opened boxes. Init stores the product for the repeat button and
 * starts Reveal, which writes the texts, plays the chest intro and then unveils the cards in turn
 * through AddHiddenCard and Show. Reveal runs across several waits, so a second Init can start a
 * new run while an older one is still waiting; revealNumber and the life of the cards tell the
 * older run to stop. Escalated derives the waits, sizes and durations from the grade.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>Reveals the runes of opened boxes one by one: the rarer, the longer the wait and the bigger the entrance.</summary>
public sealed partial class PopupRandomRuneDraw : PellgrovePopup
{
    public const string Address = "SmallPopup-RandomRuneDraw";

    private const int KeysPerRune = 50;
    private const float IntroSeconds = 2;

    public SceneObject GoResultPanel = null!;
    public Template runeResultPrefab = new(RuneButton.DrawnTemplate);
    public Transform TContent = null!;
    /// <summary>
    /// Needs an entry for each grade that gets drawn: Show indexes it directly, and a missing key
    /// throws.
    /// </summary>
    public Dictionary<ERarityGrade, AudioSource> sfx = [];
    public Dictionary<ERarityGrade, Color> gradeColors = Enum.GetValues<ERarityGrade>().ToDictionary(grade => grade, Palette.Of);

    /// <summary>What the repeat button buys; empty for boxes that were not bought.</summary>
    public string oneMoreProduct = "";

    public RawImage light1 = null!;
    public RawImage light2 = null!;
    public RawImage light3 = null!;
    public SceneObject popupButtons = null!;
    public SceneObject GoTitleText = null!;
    public SceneObject GoRedrawButtonText = null!;
    public SceneObject GoRedrawPriceText = null!;

    private int revealNumber;

    private AudioSource IntroAudio => gameObjects["introaudio"].Require<AudioSource>();

    /// <summary>
    /// An empty result starts no reveal and leaves the product as it was, so Reveal can count on at
    /// least one rune when it looks for the best. A null product is stored as an empty string.
    /// </summary>
    public void Init(string? productId, List<RuneDrawResult> drawResult)
    {
        if (drawResult.Count > 0)
        {
            oneMoreProduct = productId ?? "";
            gameObjects["OneMore"].Require<PurchaseButton>().FollowPriceOf(oneMoreProduct);
            Reveal(drawResult).Forget();
        }
    }

    public async Task OnClickOneMoreTime()
    {
        await IapManager.I.PurchaseLocal(oneMoreProduct, 1);
        CashDataManager.I.AcquiredCurrencyLogs.Clear();
        PlayerDataManager.I.NotifyRunesChanged();
    }

    /// <summary>
    /// Raises the factor to the grade's number plus one, so grade 0 still gets the factor once:
    /// with a factor of 3, grade 0 gives 3 and grade 2 gives 27.
    /// </summary>
    private static float Escalated(float factor, ERarityGrade grade) => (float)Math.Pow(factor, (int)grade + 1);

    private static void LightUp(RawImage light, Color color, float strength)
    {
        // A tween left over from an earlier draw would go on writing the colour, so it ends before
        // the light starts again from clear.
        light.KillTweens();
        light.Color = Color.Clear;
        light.TweenColor(color * new Color(strength, strength, strength, strength), 1).Eased(Ease.InExpo).Unscaled();
    }

    private async Task Reveal(List<RuneDrawResult> runes)
    {
        var number = ++revealNumber;
        var best = runes.MaxBy(rune => rune.grade);
        RouteSounds();
        WriteTexts(runes.Count, best);
        popupButtons.SetActive(false);
        Util.ClearChildren(GoResultPanel);
        LightUp(light1, gradeColors[best.grade], 1);
        LightUp(light2, gradeColors[best.grade], 0.75f);
        LightUp(light3, gradeColors[best.grade], 0.5f);

        await PlayIntro();
        // If Init ran again during the intro, revealNumber went from, say, 1 to 2, and run 1 ends
        // here before it adds cards to the panel that run 2 now fills.
        if (number != revealNumber || !this.IsAlive())
        {
            return;
        }

        RuneFlourish.Burst(Container!, gradeColors[best.grade], radius: 420, sparks: 28);
        FitResults(runes.Count);
        // ConvertAll builds the whole list before the first wait, so every card is in the panel,
        // at zero scale, before the first one shows.
        foreach (var card in runes.ConvertAll(AddHiddenCard))
        {
            // Grade 0 waits 0.015 seconds and grade 4 waits 1.215 (0.005 times 243), once before
            // the card shows and once after.
            var suspense = 0.005f * Escalated(3, card.rarityGrade);
            await Wait.Seconds(suspense);
            // A newer run clears the panel, and closing the popup takes the cards with it, so a
            // dead card ends this run.
            if (!card.IsAlive())
            {
                return;
            }

            Show(card);
            await Wait.Seconds(suspense);
        }

        popupButtons.SetActive(number == revealNumber);
    }

    private void RouteSounds()
    {
        foreach (var source in sfx.Values.Append(IntroAudio))
        {
            source.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
        }
    }

    private void WriteTexts(int count, RuneDrawResult best)
    {
        var title = GoodsTexts.NameAndAmount("UI/#랜덤룬", count);
        Util.SetText(GoTitleText, title);
        Util.SetText(GoRedrawButtonText, title);
        // Worked out from the number of runes, not read from the product: ten runes show 500.
        Util.SetText(GoRedrawPriceText, count * KeysPerRune);

        var name = $"[{Util.loc("UI/#" + best.grade)}] {Util.loc(Descriptions.Name(GameConfig.I.RuneTerms[best.id]))}";
        var colored = $"<color=#{gradeColors[best.grade].ToHex()}>{name}</color>";
        Util.SetText(gameObjects["best"], count == 1 ? colored : Util.loc("Rune/#최고의룬", ("RUNE", colored)));
    }

    private async Task PlayIntro()
    {
        TContent.SceneObject.SetActive(false);
        gameObjects["chest"].SetActive(true);
        IntroAudio.Play();
        await Wait.Seconds(IntroSeconds, AwaitCanceller.Token);
        gameObjects["chest"].SetActive(false);
        TContent.SceneObject.SetActive(true);
    }

    /// <summary>
    /// SyncNotice stays off, so the marks come from the draw result, while SyncInventory makes the
    /// card read its level from the collection.
    /// </summary>
    private RuneButton AddHiddenCard(RuneDrawResult rune)
    {
        var card = runeResultPrefab.Instantiate<RuneButton>(GoResultPanel);
        (card.runeId, card.rarityGrade, card.SyncInventory) = (rune.id, rune.grade, true);
        (card.isNew, card.isLUP) = (rune.isNew, rune.isLUP);
        card.Transform.LocalScale = Vector3.Zero;
        return card;
    }

    private void Show(RuneButton card)
    {
        var grade = card.rarityGrade;
        // Grade 2 starts at 3.375 times its size and shrinks to 1 in about 0.49 seconds.
        var seconds = 0.1f * Escalated(1.7f, grade);
        card.Transform.LocalScale = new Vector3(Escalated(1.5f, grade));
        card.Transform.TweenScale(1, seconds).Eased(Ease.OutExpo).Unscaled();

        var icon = card.GoIcon.Require<RawImage>();
        icon.Color = Color.White.WithAlpha(0.1f * (int)grade);
        icon.TweenFade(1, seconds).Eased(Ease.InQuad).Unscaled();
        sfx[grade].Play();
        RuneFlourish.Honour(card, gradeColors[grade], TContent);
    }
}
