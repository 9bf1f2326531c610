using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>What the player is shown from frame to frame, and the road through a battle's rewards.</summary>
internal static class ShownFrames
{
    /// <summary>A note of every frame from now on that is shown, not held, and that <paramref name="counts"/>.</summary>
    public static List<T> Note<T>(Func<bool> counts, Func<T> note)
    {
        List<T> frames = [];
        App.On(FramePhase.EndOfFrame, () =>
        {
            if (!PictureHold.IsHeld && counts())
            {
                frames.Add(note());
            }
        });
        return frames;
    }

    /// <summary>From the result on: takes the first relic offered and closes every other popup, until done.</summary>
    public static void TakeTheRewardsUntil(this GameDriver game, Func<bool> done)
    {
        game.Click("Proceed");
        game.AnswerThePopupsUntil(done);
    }

    /// <summary>Takes the first relic offered and closes every other popup, until done.</summary>
    public static void AnswerThePopupsUntil(this GameDriver game, Func<bool> done) =>
        game.RunUntil(() =>
        {
            if (!game.IsInputBlocked && game.TryFind<RelicRewardItem>() is { } offer)
            {
                game.Click(game.Find("Take", offer.SceneObject));
            }
            else if (!game.IsInputBlocked && PellgrovePopupManager.I.IsAnyPopupDrawn)
            {
                game.PressEscape();
            }

            return done();
        });
}
