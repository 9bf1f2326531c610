namespace Razedazid.Services;

public static class SafePath
{
    /// <summary>
    /// The file <paramref name="name"/> ("a/b.svg") under the folder; a name that could lead elsewhere is refused.
    /// </summary>
    public static string Combine(string folder, string name)
    {
        var segments = name.Split('/');
        if (segments.Any(segment => segment.Trim('.', ' ') == "" || segment.AsSpan().ContainsAny('\\', ':', '\0')))
        {
            throw new ServiceException(EServiceError.InvalidArgument, $"'{name}' is not a file name inside its folder.");
        }

        return Path.Combine([folder, .. segments]);
    }
}
