namespace Razedazid.Game.Rules;

/// <summary>A buff on a unit. Its two lists hold one entry for each define of its spec.</summary>
public struct Buff
{
    public EBuffId id;
    public short count;
    public bool fxRequest;
    public bool active;
    public FixedList7<float> lastActivationTime;
    public FixedList7<int> activationCount;
}
