using Razedazid.Tools;

namespace Razedazid.Game.Tests.Driver;

public sealed class IdleScreenTests
{
    [Theory]
    [InlineData("login")]
    [InlineData("lobby")]
    [InlineData("proficiency")]
    public void A_screen_left_alone_allocates_nothing_even_with_its_badges_lit(string screen)
    {
        using var game = new GameDriver();
        _ = screen == "login" ? game.SignIn(PreparedSave.Midway) : game.StartInLobby(PreparedSave.Midway);
        if (screen == "proficiency")
        {
            // Its tabs carry the badges of every kind of item.
            game.Run(PellgrovePopupManager.I.ShowPopup(PopupProficiency.Address));
        }

        game.RunSeconds(6);

        // On a busy machine the art may still be on its way; what it brings in is allocated once, not per frame.
        var idle = Preloader.WhenIdle();
        Assert.True(SpinWait.SpinUntil(() => idle.IsCompleted, TimeSpan.FromSeconds(60)));
        game.RunSeconds(1);

        // The median leaves out what happens once a second.
        var bytes = Enumerable.Range(0, 21).Select(_ => BytesOf(() => game.RunFrames())).Order().ToList();
        Assert.Equal(0, bytes[bytes.Count / 2]);

        // Pictures are painted in the first frames that show them at rest.
        for (var frame = 0; frame < 4; frame++)
        {
            game.RunFrames();
            game.Draw();
        }

        // On a busy machine a picture painted in the background can still arrive in one of these draws.
        var drawn = Enumerable.Range(0, 9).Select(_ => BytesOf(game.Draw)).Order().ToList();
        Assert.Equal(0, drawn[drawn.Count / 2]);
    }

    private static long BytesOf(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
