/*
 * Plays CrashCheck rounds in a temporary folder, at least three and until a step has finished or a
 * loss is counted, then expects no output and no complaint from the final check.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

public sealed class CrashTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("razedazid-crash-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AKilledGameLoadsItsLastFinishedSaveAndALossWouldBeNoticed()
    {
        var output = new StringWriter();
        var check = new CrashCheck(folder.FullName, seed: 1, output);
        while (check.Rounds < 3 || (check.FinishedSteps == 0 && check.Lost == 0))
        {
            check.PlayRound();
        }

        check.Finish();
        Assert.Equal("", output.ToString());

        // Removing the database destroys finished progress on purpose: the count of 1 proves that
        // the check can notice a loss at all.
        Array.ForEach(folder.GetFiles("services.db*"), file => file.Delete());
        check.Finish();
        Assert.Equal(1, check.Lost);
    }
}
