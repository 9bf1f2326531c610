/*
 * Slides the lobby's top, bottom and left groups in or out for a caller that picks the groups and
 * the duration. Both public methods log and hand over to MovePanels, which chooses the direction's
 * scales and runs Scale and FadePanel on the scene parts named "top", "bottom" and "left". Tweens
 * still running on a target are killed before new ones start, so a call may interrupt an earlier
 * one.
 */
namespace Razedazid.Game.Screens.Lobby;

// The three groups of controls come and go by scale and opacity alone; they stay clickable.
public sealed partial class LobbyView
{
    private const float RecededScale = 0.95f;

    public void BringPanelsIn(float duration, bool doTop, bool doBottom, bool doLeft)
    {
        Log.Info(nameof(BringPanelsIn));
        MovePanels(comingIn: true, duration, doTop, doBottom, doLeft);
    }

    public void BringPanelsOut(float duration, bool doTop, bool doBottom, bool doLeft)
    {
        Log.Info(nameof(BringPanelsOut));
        MovePanels(comingIn: false, duration, doTop, doBottom, doLeft);
    }

    private static Tween FadePanel(SceneObject panel, bool comingIn, float duration)
    {
        var group = panel.Require<CanvasGroup>();
        group.KillTweens(complete: comingIn);
        // Coming in starts half visible and ends at 1, going out runs from 1 to 0, both in half
        // the duration: 0.4 s of scaling has 0.2 s of fading.
        group.Alpha = comingIn ? 0.5f : 1;
        return group.TweenFade(comingIn ? 1 : 0, duration * 0.5f).Unscaled();
    }

    private static void Scale(Transform target, float from, float to, float duration)
    {
        target.KillTweens();
        target.LocalScale = new Vector3(from);
        target.TweenScale(to, duration).Eased(Ease.InOutQuad).Unscaled();
    }

    private void MovePanels(bool comingIn, float duration, bool doTop, bool doBottom, bool doLeft)
    {
        var (from, to) = comingIn ? (RecededScale, 1f) : (1f, RecededScale);
        if (doTop)
        {
            var top = gameObjects["top"];
            // Going out starts at the present scale, so an interrupted entrance does not jump to 1
            // first.
            Scale(top.Transform, comingIn ? from : top.Transform.LocalScale.X, to, duration);
            FadePanel(top, comingIn, duration).Eased(Ease.InOutQuad);
        }

        if (doBottom)
        {
            gameObjects["bottom"].GetAllInChildren<Button>().ForEach(button => Scale(button.Transform, from, to, duration));
            FadePanel(gameObjects["bottom"], comingIn, duration);
        }

        if (doLeft)
        {
            FadePanel(gameObjects["left"], comingIn, duration);
        }
    }
}
