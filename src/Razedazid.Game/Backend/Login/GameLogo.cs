/*
 * Builds the logo picture and registers the first logo created as the shared instance.
 */
namespace Razedazid.Game.Backend;

public sealed class GameLogo : Component
{
    public static GameLogo I => Singleton<GameLogo>.Instance;

    public static SceneObject Template() => Art("scenes/logo", 680, 240).Named("Logo").As<GameLogo>();

    protected override void OnCreated() => Singleton<GameLogo>.SetIfAbsent(this);
}
