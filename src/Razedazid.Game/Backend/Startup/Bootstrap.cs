namespace Razedazid.Game.Backend;

/// <summary>Creates the root view, and lets it start the game up.</summary>
public sealed class Bootstrap : Component
{
    protected override void OnStarted() => Launch().Forget();

    private static async Task Launch()
    {
        var root = await Addresses.InstantiateAsync(MainView.Address);
        PellgroveInteractionManager.I.blocker = root.GetInChildren<PellgroveInteractionBlocker>(includeInactive: true)!;
        root.Require<MainView>().Init();
    }
}
