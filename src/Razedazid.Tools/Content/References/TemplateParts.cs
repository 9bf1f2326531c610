using System.Reflection;
using Razedazid.Engine.Hosting;
using Razedazid.Game;

namespace Razedazid.Tools;

/// <summary>The keys in the tables of every behaviour, found by building the game's templates.</summary>
internal sealed class TemplateParts
{
    public static readonly IReadOnlyDictionary<string, Func<PellgroveBehaviour, IEnumerable<string>>> Tables =
        new Dictionary<string, Func<PellgroveBehaviour, IEnumerable<string>>>
        {
            [nameof(PellgroveBehaviour.gameObjects)] = behaviour => behaviour.gameObjects.Keys,
            [nameof(PellgroveBehaviour.images)] = behaviour => behaviour.images.Keys,
            [nameof(PellgroveBehaviour.rawImages)] = behaviour => behaviour.rawImages.Keys,
            [nameof(PellgroveBehaviour.buttons)] = behaviour => behaviour.buttons.Keys,
            [nameof(PellgroveBehaviour.texts)] = behaviour => behaviour.texts.Keys,
        };

    private static readonly Type[] GameTypes = typeof(RazedazidGame).Assembly.GetTypes();

    private readonly HashSet<(string? Owner, string Table, string Key)> entries = [];

    /// <summary>Runs a game of its own, since templates show prices and other things that only a signed-in game knows.</summary>
    /// <exception cref="InvalidDataException">The game does not start, or a template cannot be built.</exception>
    public TemplateParts(string contentFolder)
    {
        try
        {
            using var game = new GameDriver(new HeadlessOptions { ContentFolder = contentFolder });
            game.SignIn();
            GameTypes.SelectMany(type => type.GetRuntimeMethods()).Where(IsTemplate).Select(Build)
                .Append(WorldObjects.Build(GameConfig.I))
                .SelectMany(tree => tree.GetAllInChildren<PellgroveBehaviour>(includeInactive: true))
                .ToList().ForEach(Enter);
        }
        catch (Exception error)
        {
            // The other checks may well name the cause, so they must still be heard.
            throw new InvalidDataException($"templates: cannot be built: {error.GetBaseException().Message}", error);
        }
    }

    public static bool IsBehaviour(string typeName) =>
        GameTypes.Any(type => type.Name == typeName && type.IsAssignableTo(typeof(PellgroveBehaviour)));

    /// <param name="owner">The name of the behaviour's type or of a base type; null for any.</param>
    public bool Has(string? owner, string table, string key) => entries.Contains((owner, table, key));

    private static bool IsTemplate(MethodInfo method) =>
        method is { IsStatic: true, IsGenericMethod: false } && method.ReturnType == typeof(SceneObject)
        && (method.IsDefined(typeof(AddressAttribute)) || method.Name.EndsWith(nameof(Template), StringComparison.Ordinal));

    private static SceneObject Build(MethodInfo template) =>
        (SceneObject)template.Invoke(null, [.. template.GetParameters().Select(BlankFor)])!;

    // Arguments give a widget its size and its words, never its parts.
    private static object? BlankFor(ParameterInfo parameter) => parameter switch
    {
        { HasDefaultValue: true } => Type.Missing,
        { ParameterType: var type } when type == typeof(string) => "",
        { ParameterType: var type } when type == typeof(SceneObject) => Box(),
        { ParameterType: { IsArray: true } type } => Array.CreateInstanceFromArrayType(type, 0),
        _ => Activator.CreateInstance(parameter.ParameterType),
    };

    private void Enter(PellgroveBehaviour behaviour)
    {
        foreach (var (table, keysOf) in Tables)
        {
            foreach (var key in keysOf(behaviour))
            {
                entries.Add((null, table, key));
                for (var type = behaviour.GetType(); type is not null; type = type.BaseType)
                {
                    entries.Add((type.Name, table, key));
                }
            }
        }
    }
}
