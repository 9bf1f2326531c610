/*
 * A key press starts Shoot, which plays the bow's animation, waits for the draw and then has
 * SpawnArrow release the next template in the list.
 */
namespace Razedazid.Tools.Debugging;

/// <summary>A bow that fires its arrows in turn, one for each press of the space key.</summary>
public sealed class Attack : Component
{
    private const float DrawSeconds = 0.15f;

    public Transform shootPosition = null!;
    public StateAnimator? bowAnim;
    public List<Template> arrows = [];
    public int index;

    public void SpawnArrow()
    {
        if (index < arrows.Count)
        {
            // Created under shootPosition to start from its pose, then detached so that it no
            // longer follows the bow.
            arrows[index].Instantiate(shootPosition.SceneObject).SetParent(null, keepWorldPose: true);
            index = (index + 1) % arrows.Count;
        }
    }

    protected override void Tick()
    {
        if (Keyboard.WasPressed(Key.Space))
        {
            Shoot().Forget();
        }
    }

    private async Task Shoot()
    {
        bowAnim?.Play("shoot");
        await Wait.Seconds(DrawSeconds);
        // The bow may have been destroyed during the wait.
        if (this.IsAlive())
        {
            SpawnArrow();
        }
    }
}
