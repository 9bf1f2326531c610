/*
 * Renders every named clip and checks that the left channel peaks between 0.2 and 0.9 of full
 * scale and that its two ends meet without a click.
 */
using Razedazid.Engine.Hosting;

namespace Razedazid.Game.Tests.Content;

public sealed class SoundTests
{
    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        using var host = new HeadlessHost();
        var clips = AudioClip.Names.Select(AudioClip.At).ToList();
        clips.ForEach(clip => clip.Render());

        // Without a seamless clip in the list, the looser limit below would go untested.
        Assert.Contains(clips, clip => clip.IsSeamless);
        Assert.All(clips, clip =>
        {
            var left = LeftChannel(clip);
            Assert.InRange(left.Max(Math.Abs), 0.2f, 0.9f);

            // A seam is inaudible when it is no steeper than the sound just before it.
            var steepest = Enumerable.Range(2, 500).Max(back => Math.Abs(left[^back] - left[^(back - 1)]));
            Assert.InRange(Math.Abs(left[0] - left[^1]), 0, clip.IsSeamless ? steepest * 1.5f : 0.01f);
        });
    }

    /// <summary>
    /// Samples alternate between channels, so even indexes are the left one; dividing by 32768
    /// brings 16-bit values into -1 to 1.
    /// </summary>
    private static float[] LeftChannel(AudioClip clip) =>
        [.. clip.Render().Result.ToArray().Where((_, index) => index % 2 == 0).Select(sample => sample / 32768f)];
}
