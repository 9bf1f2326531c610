/*
 * Animates label text, scales and audio volume frame by frame. A count-up writes its number each
 * frame and launches punches that run on their own, one at a time. Both share the label's resting
 * scale through a counted RestingScale component on its object. The two fades are routines that
 * advance one step per frame once a caller runs them.
 */
using System.Collections;
using FrameWait = Razedazid.Engine.Tasks.Wait;

namespace Razedazid.Foundation;

public static partial class Util
{
    private const float PunchInterval = 0.1f;

    /// <summary>Counts a label up in unscaled time, punching its scale as it goes. Cancelling skips the final text.</summary>
    public static async Task CountUpTextWithPunchScaleAsync(
        Label? tmpText, int startValue, int endValue, float duration, Vector3 punchScale, float punchDuration,
        CancellationToken token = default)
    {
        if (!tmpText.IsAlive())
        {
            LogError("TextMeshProUGUI object is null!");
            return;
        }

        var target = tmpText.Transform;
        var resting = tmpText.SceneObject.GetOrAdd<RestingScale>();
        using var hold = resting.Hold();
        var (elapsed, nextPunch, punching) = (0f, 0f, false);
        while (elapsed < duration)
        {
            elapsed += GameTime.UnscaledDelta;
            // endValue becomes a float before the subtraction, so far-apart ints cannot overflow,
            // and the clamp stops the last frame from overshooting. From 0 to 100 over 2 seconds,
            // 0.5 seconds in gives 25.
            var value = startValue + (((float)endValue - startValue) * Math.Clamp(elapsed / duration, 0, 1));
            SetText(tmpText, (int)MathF.Round(value));
            // nextPunch starts at 0, so the first frame punches. The flag keeps the punches of
            // this count-up from overlapping when one lasts longer than PunchInterval.
            if (elapsed >= nextPunch && !punching)
            {
                (punching, nextPunch) = (true, nextPunch + PunchInterval);
                Punch().Forget();
            }

            await FrameWait.NextFrame(token);
        }

        SetText(tmpText, endValue);
        target.LocalScale = resting.Scale;

        async Task Punch()
        {
            // The punch is not awaited and can outlast the count-up, so it needs its own hold on
            // the scale.
            using var punchHold = resting.Hold();
            await PlayPunchScaleAsync(target, resting.Scale, punchScale, punchDuration, () => punching = false);
        }
    }

    public static async Task PlayPunchScaleAsync(
        Transform? targetTransform, Vector3 originalScale, Vector3 punchScale, float punchDuration, Action? onComplete = null)
    {
        if (!targetTransform.IsAlive())
        {
            return;
        }

        for (var elapsed = 0f; elapsed < punchDuration;)
        {
            elapsed += GameTime.UnscaledDelta;
            var t = Math.Min(elapsed / punchDuration, 1);
            // The offset is zero at both ends; at t = 0.5 it is half of punchScale, as (1 - 0.5) *
            // sin(PI / 2) = 0.5.
            targetTransform.LocalScale = originalScale + (punchScale * (1 - t) * MathF.Sin(MathF.PI * t));
            await FrameWait.NextFrame();
        }

        targetTransform.LocalScale = originalScale;
        onComplete?.Invoke();
    }

    /// <summary>A routine that starts the source in silence and raises it to full volume, in scaled time.</summary>
    public static IEnumerator FadeIn(AudioSource audioSource, float FadeTime)
    {
        audioSource.Volume = 0;
        audioSource.Play();
        while (audioSource.Volume < 1)
        {
            audioSource.Volume += FadeTime > 0 ? GameTime.Delta / FadeTime : 1;
            yield return null;
        }
    }

    public static IEnumerator FadeOut(AudioSource audioSource, float FadeTime)
    {
        var startVolume = audioSource.Volume;
        while (audioSource.Volume > 0)
        {
            // Steps scale with the starting volume, so the fade takes about FadeTime from any
            // level: 0.5 over 2 seconds, at 0.1 seconds a frame, falls by 0.025 each time.
            audioSource.Volume -= FadeTime > 0 ? startVolume * GameTime.Delta / FadeTime : 1;
            yield return null;
        }

        audioSource.Stop();
    }

    /// <summary>The scale to return to, so that a count-up that starts in the middle of a punch does not keep the punch.</summary>
    private sealed class RestingScale : Component, IDisposable
    {
        private int holders;

        public Vector3 Scale { get; private set; }

        public RestingScale Hold()
        {
            // Only the first holder reads the transform; later ones may arrive in mid-punch and
            // get the stored scale. Once the count is back at 0, the next hold reads afresh.
            Scale = holders++ == 0 ? Transform.LocalScale : Scale;
            return this;
        }

        public void Dispose() => holders--;
    }
}
