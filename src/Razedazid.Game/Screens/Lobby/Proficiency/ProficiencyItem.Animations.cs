/*
 * Plays the entrance of an item and the flight of its newly gained points into the gauge.
 * PlayAcquiredAnim first holds the gauge at a lower value, then picks the flight by item type;
 * units and relics share FlyIntoGauge, which lets the gauge show its live points on arrival. The
 * waits of the flight use the item's cancel token, so destroying the item ends it early.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class ProficiencyItem
{
    private static readonly Color FlyingTextColor = new(1, 0.92156863f, 0.015686275f);

    private readonly Vector3 beginRot = new(0, 90, 0);
    private readonly Vector3 orgRot = Vector3.Zero;

    public bool acquiredAnimCalled { get; private set; }

    /// <summary>The unit's share of the stage flies into the gauge.</summary>
    public Task DoAcquiredAnimUnit(float duration) => FlyIntoGauge(goContribution, proficiency, swell: 1.2f);

    /// <summary>The relic's level flies into the gauge: each level is worth a point.</summary>
    public Task DoAcquiredAnimRelic(float duration)
    {
        // Needs the card that Init creates; OnStarted makes sure of it before it starts this
        // animation.
        var card = productObj!.Require<RelicButton>();
        card.SyncInventory = true;
        return FlyIntoGauge(goLevel!, card.relicLevel, swell: 2);
    }

    /// <summary>An entrance: the item grows to its size and turns to face the player.</summary>
    public void DoAnim(bool doScale, bool doRotation)
    {
        if (doScale)
        {
            Transform.LocalScale = new Vector3(beginScale);
            Transform.TweenScale(1, 0.5f).Eased(Ease.OutBack).Unscaled();
        }

        if (doRotation)
        {
            // Turned by 90 degrees about the vertical axis, the item is edge-on and comes into
            // view as it turns.
            Transform.LocalEulerAngles = beginRot;
            Transform.TweenLocalRotate(orgRot, 1.5f).Unscaled();
        }
    }

    private async Task PlayAcquiredAnim()
    {
        // Keeps the new total from showing early. For a unit, FlyIntoGauge replaces this value
        // with one based on its proficiency before the first wait.
        HoldGaugeBack(Player.GetItemLevel(itemId));
        try
        {
            await (itemId.type switch
            {
                EGameItemType.Unit => DoAcquiredAnimUnit(acquiredAnimDuration),
                EGameItemType.Relic => DoAcquiredAnimRelic(acquiredAnimDuration),
                _ => Task.CompletedTask,
            });
        }
        catch (OperationCanceledException)
        {
            Log.Info($"The proficiency gain of {itemId} was cut short.");
        }
    }

    /// <summary>
    /// The waits add up to 1.8 seconds. The copy starts to swell at 0.5 and to move at 0.8, the
    /// sound plays at 1.3, and the one-second move ends at 1.8, when the gauge is released.
    /// </summary>
    private async Task FlyIntoGauge(SceneObject source, int gained, float swell)
    {
        var token = AwaitCanceller.Token;
        acquiredAnimCalled = true;
        goAcquiredPoints.SetActive(false);
        // The source may still be hidden, and the copy has to be made from a visible one.
        source.SetActive(true);
        var flying = source.Clone(source.Parent).Tinted(FlyingTextColor).Outlined(levelTmpMaterial).Transform;
        HoldGaugeBack(gained);

        await Wait.Seconds(0.5f, token);
        var target = gauge.compGauge.Transform.Position;
        flying.TweenScale(flying.LocalScale * swell, 0.5f).Eased(Ease.InExpo).Unscaled();
        await Wait.UnscaledSeconds(0.3f, token);
        flying.TweenMove(target, 1).Eased(Ease.InBack).Unscaled();
        await Wait.Seconds(0.5f, token);
        audioLevelUp.Play();
        await Wait.Seconds(0.5f, token);

        Punch.Play(gauge);
        // The forced value has to go before Refresh, which would otherwise draw the held-back
        // points again.
        gauge.forcePointAtStart = ProficiencyGauge.LivePoints;
        gauge.Refresh();
        Util.SetText(goAcquiredPoints, $"{Util.loc("UI/#경험치")} +{gained}");
        goAcquiredPoints.SetActive(true);
        Util.SetText(flying, "");
    }

    private void HoldGaugeBack(int points)
    {
        // With 7 points of which 5 are new, the gauge shows 2. The floor of 0 matters because 7
        // less 8 would give -1, which the gauge reads as a request for live points.
        gauge.forcePointAtStart = Math.Max(0, itemId.ProfDisplayPoint() - points);
        gauge.Refresh();
    }
}
