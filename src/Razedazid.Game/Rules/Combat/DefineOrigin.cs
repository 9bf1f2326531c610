namespace Razedazid.Game.Rules;

/// <summary>
/// Whose defines run (their damage areas record the buff or ability), and the action event being answered.
/// </summary>
internal readonly record struct DefineOrigin(
    EDefineSource Source,
    EBuffId Buff = EBuffId.None,
    EAbilityId Ability = EAbilityId.None,
    EActionEventId ActionEvent = EActionEventId.None);
