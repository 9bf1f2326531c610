namespace Razedazid.Engine.UI;

/// <summary>Fades, disables or lets clicks through everything at and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>What the groups above this one set stops here: a spinner stays solid on an overlay that fades.</summary>
    public bool IgnoreParentGroups { get; set; }
}
