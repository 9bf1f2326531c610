namespace Razedazid.Tools;

/// <summary>Finds the mistakes in content that the game would take silently.</summary>
public static class ContentChecker
{
    public static IReadOnlyList<string> FindProblems(ProjectContent content)
    {
        var problems = new List<string>();
        foreach (var check in Discovery.CreateAll<IContentCheck>())
        {
            try
            {
                problems.AddRange(check.FindProblems(content));
            }
            catch (Exception error) when (error is DesignDataException or InvalidDataException or IOException)
            {
                // A file that cannot be read stops only the checks that need it.
                problems.Add(error.Message);
            }
        }

        return [.. problems.Distinct()];
    }
}
