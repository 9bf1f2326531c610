namespace Razedazid.Tools;

/// <summary>
/// The working copy that the tools were built in, for verbs that read or write its files rather than the built copies.
/// </summary>
internal static class Repository
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Razedazid.slnx")))
            {
                folder = folder.Parent ?? throw new DirectoryNotFoundException("The tools must run inside the repository.");
            }

            return folder.FullName;
        }
    }

    public static ProjectContent Content => new(Path.Combine(Root, "content"), Path.Combine(Root, "src"));
}
