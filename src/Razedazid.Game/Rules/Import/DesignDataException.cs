namespace Razedazid.Game.Rules;

/// <summary>A fault in the design data. The message names the file, the record and the field.</summary>
public sealed class DesignDataException(DataLocation location, string problem, Exception? cause = null)
    : Exception($"{location}: {problem}", cause);
