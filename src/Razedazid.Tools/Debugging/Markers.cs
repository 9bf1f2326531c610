namespace Razedazid.Tools.Debugging;

// Components for scenes that a developer puts together by hand; no scene of the game holds one. These four only mark an object.
public sealed class CombatTestManager : PellgroveBehaviour;

public sealed class CombatTestView : PellgroveBehaviour;

public sealed class DebugInputManager : PellgroveBehaviour;

public sealed class DebugButton : Component;
