/*
 * Forwards messages to the engine's log, reached through an alias because the plain name Log means
 * a method inside this class.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using EngineLog = Razedazid.Engine.Runtime.Log;

namespace Razedazid.Foundation;

public static partial class Util
{
    /// <summary>The name of the calling method.</summary>
    public static string GetCurrentMethod([CallerMemberName] string caller = "") => caller;

    public static void Log(object? msg) => EngineLog.Info(msg);

    public static void LogWarning(object? msg) => EngineLog.Warning(msg);

    public static void LogError(object? msg) => EngineLog.Error(msg);

    /// <summary>
    /// The invariant culture keeps numbers and dates alike on all devices. A literal brace in the
    /// format must be doubled, or string.Format throws.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) =>
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>A logging call that is switched off.</summary>
    public static void LogIgnore(object? msg)
    {
    }

    public static void PrintNow(int index) => EngineLog.Error($"{index}:{GameClock.LocalNow}");
}
