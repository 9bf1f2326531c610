namespace Razedazid.Tools;

/// <summary>The design files load without a warning, and those made from the recipe are up to date.</summary>
public sealed class DesignFileCheck : IContentCheck
{
    public IEnumerable<string> FindProblems(ProjectContent content) => content.DesignWarnings.Concat(
        from table in RecipeTables.Make(content.DesignFolder)
        where File.ReadAllText(Path.Combine(content.DesignFolder, table.Key)).ReplaceLineEndings("\n") != table.Value
        select $"{table.Key}: differs from what {DesignRecipe.FileName} makes; run ./dev.sh recipe");
}
