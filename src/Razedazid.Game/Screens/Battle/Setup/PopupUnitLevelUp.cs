/*
 * Shows the bought unit from the fields that the opener sets before OnStarted. On proceeding, a
 * copy of the shop's card flies to the unit's place in the deployed row while the popup closes.
 * The copy lives under the main view's effects root, so it outlasts the popup, and on landing it
 * has the setup popup rebuild its row.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>Announces a unit bought in the run shop, and then sends its card flying to the deployed row.</summary>
public sealed class PopupUnitLevelUp : PellgrovePopup
{
    public const string Address = "SmallPopup-UnitLevelUp";

    private const float FlightDelay = 0.2f;
    private const float FlightSeconds = 0.5f;

    public EUnitId UnitId;

    /// <summary>After the purchase.</summary>
    public int UnitLevel;

    /// <summary>The deployed row.</summary>
    public Transform? UnitPanelT;

    /// <summary>The card that was bought, where the shop showed it.</summary>
    public SceneObject? orgGo;

    /// <summary>Where a card flies that has no place in the row.</summary>
    public Transform? AllUnitButtonT;

    public UnitButton unitBtn = null!;

    /// <summary>
    /// Looked up at each use, since the setup popup may have closed by the time a card lands.
    /// </summary>
    private static PopupCombatSetup? OpenSetup => PellgrovePopupManager.I.GetPopup<PopupCombatSetup>();

    /// <summary>
    /// The card shows the level passed in, with SyncInventory off, unlike the setup popup's own
    /// cards.
    /// </summary>
    public void Refresh() => (unitBtn.SyncInventory, unitBtn.unitId, unitBtn.unitLevel) = (false, UnitId, UnitLevel);

    /// <summary>
    /// The target is worked out before closing, while this popup's own Transform can still serve as
    /// the last resort. Without a live shop card there is no flight.
    /// </summary>
    public void OnClickProceed()
    {
        if (orgGo.IsAlive())
        {
            Fly(orgGo, FindPositionForUnit(UnitId));
        }

        Close();
    }

    /// <summary>The unit's own card in the deployed row, or else the place that it would take.</summary>
    public Vector3 FindPositionForUnit(EUnitId target)
    {
        // The children include the empty places, so an index here equals a sibling index. The
        // cards are only those children that carry a UnitButton.
        var places = UnitPanelT?.SceneObject.Children ?? [];
        var cards = places.Select(place => place.Get<UnitButton>()).OfType<UnitButton>().ToList();
        if (cards.Find(card => card.unitId == target) is { } own)
        {
            return own.Transform.Position;
        }

        // For a unit not in the row, the target is the place after its lower neighbour, or else
        // its upper neighbour's own place. In an empty row it is the setup popup's button for
        // managing units, and if nothing is found, this popup itself.
        var (prev, next) = NeighboursOf(target, cards);
        var place = prev is null
            ? next?.Transform ?? OpenSetup?.gameObjects["showAllUnitsButton"].Transform
            : PlaceAfter(prev.SceneObject.SiblingIndex);
        return (place ?? Transform).Position;

        // A neighbour at index 2 gives places[3]. One in the last place has nothing after it, so
        // the card flies to AllUnitButtonT. The index stays in range because ReloadDeployed fills
        // the row up to the maximum.
        Transform? PlaceAfter(int index) =>
            index >= PlayerDataManager.MaxDeployedUnits - 1 ? AllUnitButtonT : places[index + 1].Transform;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Util.SetTerm(gameObjects["title"], UnitLevel > 1 ? "UI/#유닛 레벨업" : "UI/#새유닛");
        Util.SetTerm(gameObjects["desc"], UnitLevel > 1 ? "UI/#능력 포인트 추가" : "UI/#유닛 획득");
        Util.SetTerm(gameObjects["name"], Descriptions.Name(GameConfig.I.UnitTerms[UnitId]));

        unitBtn = gameObjects["unitButton2"].Require<UnitButton>();
        Refresh();
        // Switching the card off and on takes it through activation again, now that Refresh has
        // given it its unit and level.
        unitBtn.SceneObject.SetActive(false);
        unitBtn.SceneObject.SetActive(true);

        var audio = gameObjects["audio"].Require<AudioSource>();
        audio.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
        audio.Play();
    }

    /// <summary>
    /// Neighbours go by the number of the unit's id. For target 4 and cards 2, 5, 3, the 2 becomes
    /// Prev and the 5 Next, and the walk stops before the 3, because the condition is checked anew
    /// for each card.
    /// </summary>
    private static (UnitButton? Prev, UnitButton? Next) NeighboursOf(EUnitId target, List<UnitButton> cards)
    {
        (UnitButton? prev, UnitButton? next) = (null, null);
        foreach (var card in cards.TakeWhile(_ => prev is null || next is null))
        {
            if (card.unitId < target)
            {
                prev = card;
            }
            else
            {
                next ??= card;
            }
        }

        return (prev, next);
    }

    /// <summary>
    /// The position is copied because the clone has another parent. Raycasts are off so that it
    /// blocks no clicks on its way, and unscaled time keeps it moving while the game is paused. It
    /// lands after 0.2 + 0.5 = 0.7 seconds.
    /// </summary>
    private static void Fly(SceneObject card, Vector3 target)
    {
        var copy = card.Clone(MainView.I.UiVfxRoot.SceneObject);
        copy.Transform.Position = card.Transform.Position;
        Util.TurnOffAllRayCast(copy);
        copy.Transform.TweenMove(target, FlightSeconds).Delayed(FlightDelay).Eased(Ease.Linear).Unscaled().OnComplete(() =>
        {
            copy.Destroy();
            OpenSetup?.ReloadDeployed();
        });
    }

    [Address(Address)]
    private static SceneObject Template() =>
        Popup(new PopupUnitLevelUp { CloseByOverlayClick = true },
            Dialog(width: 520,
                TitleRibbon(Title().AsPart("title")),
                Showcase(UnitButton.Template().AsPart("unitButton2"), scale: 1.7f),
                Title().AsPart("name").Tinted(Palette.Gold),
                Well(Body().AsPart("desc")),
                ButtonRow(PrimaryButton("UI/#확인").Size(240, 60).Named("Proceed")
                    .OnClick<PopupUnitLevelUp>(p => p.OnClickProceed()))),
            Sound("LevelUp").AsPart("audio"));
}
