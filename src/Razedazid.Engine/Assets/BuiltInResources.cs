namespace Razedazid.Engine.Assets;

/// <summary>The content that ships with the program, found by its path under the content folder, without an extension.</summary>
public static class BuiltInResources
{
    private const string Art = "art/";
    private const string Audio = "audio/";

    /// <summary>A <see cref="Picture"/>, an <see cref="AudioClip"/>, or null.</summary>
    public static object? Find(string path)
    {
        if (path.StartsWith(Art, StringComparison.Ordinal))
        {
            return Picture.At(path[Art.Length..]) is { Exists: true } picture ? picture : null;
        }

        return path.StartsWith(Audio, StringComparison.Ordinal) && AudioClip.Exists(path[Audio.Length..])
            ? AudioClip.At(path[Audio.Length..])
            : null;
    }
}
