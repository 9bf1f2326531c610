namespace Razedazid.Foundation;

public static partial class Util
{
    /// <summary>The translation of a term in the current language; null for an unknown term.</summary>
    public static string? loc(string? term) => Localizer.Translate(term);

    public static string? loc(string? term, params (string Name, object? Value)[] parameters)
    {
        var holder = TempLocParamsManager.I.Require<BoundText>();
        holder.Parameters.Clear();
        holder.Parameters.AddRange(parameters);
        return loc(term, holder.SceneObject);
    }

    public static string? loc(string? term, StringStringDic param) => loc(term, [.. param.Select(pair => (pair.Key, (object?)pair.Value))]);

    /// <summary>Takes the parameters from the bound text on an object.</summary>
    public static string? loc(string? term, SceneObject? localParametersRoot) => Translate(term, Localizer.Language, localParametersRoot);

    /// <summary>Always in Korean.</summary>
    public static string? lockr(string? term, SceneObject? localParametersRoot = null) => Translate(term, "ko", localParametersRoot);

    /// <summary>
    /// Binds the target's text to a term. An empty term keeps the binding and only translates again;
    /// parameters that are not given again keep their values.
    /// </summary>
    public static void SetTerm(ISceneItem? target, string? term, params (string Name, object? Value)[]? parameters)
    {
        if (ComponentOf<BoundText>(target) is not { } bound)
        {
            return;
        }

        bound.Term = string.IsNullOrEmpty(term) ? bound.Term : term;
        foreach (var (name, value) in parameters ?? [])
        {
            bound.SetParameter(name, value);
        }
    }

    public static string GetTerm(ISceneItem? target) => ComponentOf<BoundText>(target)?.Term ?? "";

    private static string? Translate(string? term, string language, SceneObject? parametersRoot) =>
        Localizer.Translate(term, language, ComponentOf<BoundText>(parametersRoot)?.Parameters ?? []);
}
