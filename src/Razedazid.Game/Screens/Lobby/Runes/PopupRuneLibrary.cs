/*
 * Lists each rune in each grade, whether or not the player owns it. OnStarted walks the ids and
 * grades and has AddCard make a RuneButton for each pair, set to the level read from
 * PlayerDataManager. The cards are a snapshot: their levels are not read again while the popup is
 * open.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>Every rune in every grade, with those the player lacks greyed out.</summary>
public sealed class PopupRuneLibrary : PellgrovePopup
{
    public const string Address = "SmallPopup-RuneLibrary";

    private const float CardSize = 84;

    public Template GoRunePrefab = new(LibraryCard);
    public SceneObject GoRunePanel = null!;

    protected override void OnStarted()
    {
        base.OnStarted();
        Util.ClearChildren(GoRunePanel);
        foreach (var id in Enum.GetValues<ERuneId>().Where(id => id != ERuneId.None))
        {
            Array.ForEach(Enum.GetValues<ERarityGrade>(), grade => AddCard(new RuneKey(id, grade)));
        }

        Util.RefreshContentFitter(this);
    }

    // Ten columns put two runes, in their five grades, on each line.
    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupRuneLibrary { CloseByOverlayClick = true };
        return Popup(popup,
            Dialog(width: 1016,
                    TitleRibbon("Rune/#도감"),
                    CloseButton(),
                    Well(Grid(columns: 10, CardSize, CardSize).Into(out popup.GoRunePanel)),
                    Caption("Rune/#도감설명"))
                .At(Align.Center, y: -36));
    }

    /// <summary>
    /// Each icon carries the grey group from the start, but AddCard applies its colour only to
    /// runes at level 0.
    /// </summary>
    private static SceneObject LibraryCard() =>
        RuneButton.Template(CardSize)
            .Set<RuneButton>(card => card.GoIcon.Add(new CanvasColorGroup { groupColor = new Color(0.27f, 0.26f, 0.32f) }));

    private void AddCard(RuneKey key)
    {
        // The fields are set right after the card is made, before its own start draws it. With
        // both sync flags off, the card keeps the level given here.
        var card = GoRunePrefab.Instantiate<RuneButton>(GoRunePanel);
        (card.runeId, card.rarityGrade, card.runeLevel) = (key.id, key.grade, PlayerDataManager.I.GetRuneLevel(key));
        (card.SyncInventory, card.SyncNotice) = (false, false);
        if (card.runeLevel == 0)
        {
            var greying = card.GoIcon.Require<CanvasColorGroup>();
            greying.Init();
            greying.ApplyColorToGroup();
            // Hides the level, which would otherwise read 0.
            card.GoLevel?.SetActive(false);
        }
    }
}
