using System.Reflection;
using System.Runtime.CompilerServices;

namespace Razedazid.Engine.Runtime;

/// <summary>Compiles code ahead of its first call, which would otherwise wait for the runtime to compile it.</summary>
internal static class Precompiler
{
    /// <summary>Compiles the instance method of this name that the type has, as the type that declares it instantiates it.</summary>
    public static void Compile(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. method.DeclaringType!.GenericTypeArguments.Select(argument => argument.TypeHandle)]);
    }
}
