/*
 * Plays the opening and the exit of the battle result. DoAnim slides the content in and reveals
 * the wave, the reward title and the rewards in turn, with Delay setting the pace. A click on the
 * overlay cancels animCancelation; each remaining Delay then returns at once while the steps
 * between still run, so a skip leaves the same things on show. FloatAway is the exit, awaited once
 * the rewards are granted.
 */
namespace Razedazid.Game.Screens.Battle;

// The battle is paused under this popup, so everything here runs in unscaled time.
public sealed partial class PopupDefeat
{
    private const float TypingSeconds = 0.2f;
    private const float EchoSeconds = 1;
    private const float ExitSeconds = 0.5f;

    private readonly CancellationTokenSource animCancelation = new();

    /// <summary>Skips the rest of the opening.</summary>
    public void OnOverlayClicked() => animCancelation.Cancel();

    private static Tween TypeOut(SceneObject text, string term)
    {
        var label = text.Require<Label>();
        text.SetActive(true);
        label.Text = "";
        return label.TweenText(Util.loc(term) ?? "", TypingSeconds).Eased(Ease.Linear).Unscaled();
    }

    /// <summary>A copy that swells and fades over its original.</summary>
    private static void Echo(SceneObject original, float scale)
    {
        if (!original.IsAlive())
        {
            return;
        }

        var copy = original.Clone(original.Parent);
        copy.Transform.TweenScale(copy.Transform.LocalScale * scale, EchoSeconds).Unscaled();
        copy.GetOrAdd<CanvasGroup>().TweenFade(0, EchoSeconds).Unscaled();
    }

    private async Task DoAnim()
    {
        var (wave, rewardTitle, reward) = (gameObjects["wave"], gameObjects["rewardTitle"], gameObjects["reward"]);
        _ = gameObjects["content"].SlideIn();
        Array.ForEach([wave, rewardTitle, reward], part => part.SetActive(false));
        await Delay(0.5f);

        var typing = TypeOut(wave, "UI/#최종웨이브");
        await Delay(0.3f);

        // After a skip the typing may still be under way. It is completed here, or it would go on
        // writing over the text set below.
        typing.Kill(complete: true);
        // One less than currentWave, and never negative: 8 shows 7, while 0 shows 0.
        var lastWave = Math.Max(0, StageSystem.I.currentWave - 1);
        Util.SetText(wave, $"{Util.loc("UI/#최종웨이브")}\n<color=#664400><size=200%>{lastWave}</size></color>");
        Echo(wave, scale: 1.5f);
        await Delay(0.5f);

        _ = TypeOut(rewardTitle, "UI/#획득보상");
        await Delay(0.3f);

        reward.SetActive(true);
        gameRewardPanel.CountUpVfx(0).Forget();
        await Delay(0.5f);

        Echo(reward, scale: 1.2f);
    }

    /// <summary>Over at once after a skip, and cancelled when the popup closes.</summary>
    private async Task Delay(float seconds)
    {
        if (!animCancelation.IsCancellationRequested)
        {
            // Only a skip cuts this wait short. A close is noticed when the wait ends, by the
            // check below, which throws and so stops DoAnim.
            await Wait.UnscaledSeconds(seconds, animCancelation.Token).WasCancelled();
        }

        AwaitCanceller.Token.ThrowIfCancellationRequested();
    }

    private Task FloatAway()
    {
        Container!.Transform.TweenLocalMoveY(200, ExitSeconds).Eased(Ease.InQuad).Unscaled();
        Container.Require<CanvasGroup>().TweenFade(0, ExitSeconds).Eased(Ease.InQuad).Unscaled();
        // Lasts 0.2 seconds longer than the two tweens, so that the popup closes after they are
        // done.
        return Wait.UnscaledSeconds(0.7f);
    }
}
