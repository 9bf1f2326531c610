/*
 * Hosts tooltip bodies for buffs, relics, runes and custom templates. A caller opens it with
 * OpenFresh and then calls one of the Show methods, which make the body, fill in its fields and
 * pass it to AddTooltip. AddTooltip cuts a lit hole over the target, places the body and hands the
 * final positioning to StayOnScreen. It also records the target's sorting layer, which OnStarted
 * reads, so the tooltip has to be added before the popup starts.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The popup in which every tooltip opens: it lights up the control in question and hangs the body below it.</summary>
public sealed class PopupTooltip : PellgrovePopup
{
    public const string Address = "SmallPopup-Tooltip";

    private const float HoleMargin = 10;
    private const float Overhang = 10;
    private const float RecordSpacing = 14;
    private const float RuneSpacing = 10;

    public Transform holePanelT = null!;
    public Template holePrefab = new(FocusRing);
    public SceneObject contentPanel = null!;
    public Template relicTooltipPrefab = new(TooltipRelic.Template);
    public Template runeTooltipPrefab = new(TooltipRune.Template);
    public Template buffTooltipPrefab = new(TooltipBuff.Template);
    public string sortingLayerName = "";

    /// <summary>An empty host, in place of any that is open.</summary>
    public static async Task<PopupTooltip> OpenFresh()
    {
        // The old host is closed before the new one opens, so its holes and bodies do not carry
        // over.
        await PellgrovePopupManager.I.ClosePopup(Address);
        return await PellgrovePopupManager.I.ShowPopup<PopupTooltip>(Address);
    }

    /// <param name="forceBottom">Has no effect: a body hangs below its target wherever there is room.</param>
    public void ShowCustomTooltip(Template template, Transform? target, float padding, float spacing, bool forceBottom = false) =>
        AddTooltip(template.Instantiate(SceneObject), target, padding, spacing);

    public void ShowBuffTooltip(EBuffId buffId, Transform? target)
    {
        var body = buffTooltipPrefab.Instantiate<TooltipBuff>(SceneObject);
        body.buffId = buffId;
        AddTooltip(body.SceneObject, target, padding: 0, RecordSpacing);
    }

    public void ShowRelicTooltip(ERelicId relicId, int relicLevel, Transform? target)
    {
        var body = relicTooltipPrefab.Instantiate<TooltipRelic>(SceneObject);
        (body.relicId, body.relicLevel) = (relicId, relicLevel);
        AddTooltip(body.SceneObject, target, padding: 0, RecordSpacing);
    }

    /// <summary>
    /// The body's fields are filled in before AddTooltip refreshes its layout.
    /// </summary>
    public void ShowRuneTooltip(
        ERuneId runeId, ERarityGrade rarityGrade, int runeLevel, Transform? target, bool showEquip, bool syncInventory)
    {
        var body = runeTooltipPrefab.Instantiate<TooltipRune>(SceneObject);
        (body.runeId, body.rarityGrade, body.runeLevel) = (runeId, rarityGrade, runeLevel);
        (body.showEquip, body.SyncInventory) = (showEquip, syncInventory);
        AddTooltip(body.SceneObject, target, padding: 0, RuneSpacing);
    }

    /// <param name="padding">Widens the lit hole.</param>
    /// <param name="spacing">From the target's bottom edge down to the body's top edge.</param>
    public void AddTooltip(SceneObject body, Transform? target, float padding, float spacing)
    {
        // A target that is null, gone or not a UiRect ends the call here, with no hole cut and the
        // sorting layer left as it was.
        if (target.OrNull() is not UiRect control)
        {
            return;
        }

        sortingLayerName = control.SceneObject.GetInParent<UiCanvas>()?.SortingCanvas.SortingLayer ?? "";

        var hole = holePrefab.Instantiate(holePanelT.SceneObject).Rect;
        Util.CopyRectTransform(control, hole, new Vector2(HoleMargin + padding));
        // The hole is not a child of the control, so it takes the control's world scale to match
        // its size on screen.
        hole.LocalScale = control.WorldScale;

        // Settles the body's size from its content before it is placed.
        Util.RefreshContentFitter(body);
        body.SetParent(contentPanel, keepWorldPose: true);
        // The pivot is the body's top left corner, so the position set below is where that corner
        // goes.
        body.Anchored(new Vector2(0.5f), pivot: Vector2.UnitY);
        var bounds = control.WorldBounds;
        // For a target whose lower left corner is at (200, 400) and a spacing of 14, the body's
        // top left corner lands at (190, 386).
        body.Rect.Position = new Vector3(bounds.Min.X - Overhang, bounds.Min.Y - spacing, 0);
        // Gets what it needs to move the body: the target's bounds, the controls to avoid, and the
        // height for the body's bottom edge if it goes above. With the target's top at 480 and a
        // spacing of 14, that height is 494; a spacing below 10 counts as 10.
        body.Add(new StayOnScreen
        {
            Target = bounds,
            BottomWhenAbove = bounds.Max.Y + Math.Max(spacing, Overhang),
            KeepClearOf = KeptClearOfTooltips.Around(control),
        });
    }

    protected override void OnStarted()
    {
        // Set before the base start, so that the base method already finds the layer of the
        // target.
        SortingLayerOverride = sortingLayerName;
        base.OnStarted();
        Canvas.SortingOrder = short.MaxValue;
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        // The holes serve the overlay twice: as the shapes its Cutout leaves open, and as its
        // child, so the focus rings are drawn with it.
        var host = new PopupTooltip { CloseByOverlayClick = true };
        var holes = Box().Named("Holes").Fill().Into(out host.holePanelT);
        return Popup(host, Box().Named("Bodies").Fill().Into(out host.contentPanel)).Dimming(0.5f)
            .Do(root => root.Find("Overlay")!.With(new Cutout { Holes = holes }).With(holes));
    }
}
