/*
 * Draws a spawned unit and reads the screen's pixels back to find where its team colour lies
 * relative to its feet. It measures once while the camera zooms and once after it has settled, and
 * both results must agree within two pixels. MiddleOf does the measuring by averaging the offsets
 * of the matching pixels.
 */
namespace Razedazid.Game.Tests.Battle;

public sealed class UnitDrawingTests : PresentationTest
{
    [Theory]
    [InlineData(ETeam.Player, -1)]
    [InlineData(ETeam.Enemy, 1)]
    public void A_unit_wears_its_team_colour_and_faces_its_foe_whether_or_not_the_camera_rests(ETeam team, int back)
    {
        Game.Draw();
        var unit = Spawn(EUnitId.Ice_8, team);
        Game.RunSeconds(0.5f);
        GameTime.Scale = 0;

        // The mammoth's saddle cloth hangs well behind its middle.
        var feet = Camera.Main!.WorldToScreen(BattleWorld.I.DrawnTransform(unit).Position).AsVector2();
        // The feet were projected before this change, so both measurements start from the same
        // screen point. For a player, back is -1, so the cloth must lie 10 to 35 pixels left of
        // it.
        Camera.Main.FieldOfView += 0.1f;
        Game.Draw();
        var whileZooming = MiddleOf(UnitSheet.SashColor(team), feet);
        Game.RunFrames(3);
        Game.Draw();
        var atRest = MiddleOf(UnitSheet.SashColor(team), feet);

        Assert.InRange(atRest.X * back, 10, 35);
        Assert.InRange(atRest.Y, 45, 80);
        Assert.InRange(Vector2.Distance(atRest, whileZooming), 0, 2);
    }

    /// <summary>Where a colour lies in the figure standing at a screen point, from that point.</summary>
    private Vector2 MiddleOf(Color color, Vector2 feet)
    {
        // Scans offsets from -60 to 59 across and 30 to 109 down; the small tolerance admits
        // slight differences in the drawn colour.
        var found = (
            from x in Enumerable.Range(-60, 120)
            from y in Enumerable.Range(30, 80)
            where Vector4.Distance(Game.DrawnColorAt(feet + new Vector2(x, y)).ToVector(), color.ToVector()) < 0.03f
            select new Vector2(x, y)).ToList();
        Assert.NotEmpty(found);
        return found.Aggregate(Vector2.Add) / found.Count;
    }
}
