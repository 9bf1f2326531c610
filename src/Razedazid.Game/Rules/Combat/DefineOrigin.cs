namespace Razedazid.Game.Rules;

/// <summary>
/// The buff or ability whose defines run, which their damage areas record, and the action event being answered.
/// </summary>
internal readonly record struct DefineOrigin(
    EBuffId Buff = EBuffId.None,
    EAbilityId Ability = EAbilityId.None,
    EActionEventId ActionEvent = EActionEventId.None);
