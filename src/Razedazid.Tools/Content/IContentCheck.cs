namespace Razedazid.Tools;

/// <summary>
/// One family of checks on the content. <see cref="ContentChecker"/> finds and runs every class that implements this.
/// </summary>
public interface IContentCheck
{
    /// <summary>One line for each fault, beginning with the file or record that has it.</summary>
    IEnumerable<string> FindProblems(ProjectContent content);
}
