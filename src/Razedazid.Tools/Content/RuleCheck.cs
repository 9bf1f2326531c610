/*
 * Gathers the faults of a derived check: FindProblems empties the list, runs Check, which reports
 * through Require, and returns the result.
 */
namespace Razedazid.Tools;

/// <summary>A check that reads as a list of requirements.</summary>
public abstract class RuleCheck : IContentCheck
{
    private readonly List<string> problems = [];

    public IEnumerable<string> FindProblems(ProjectContent content)
    {
        problems.Clear();
        Check(content);
        // Copied, so that the next run's Clear leaves this result intact.
        return [.. problems];
    }

    protected abstract void Check(ProjectContent content);

    protected void Require(bool holds, string offender, string requirement)
    {
        if (!holds)
        {
            problems.Add($"{offender}: {requirement}");
        }
    }
}
