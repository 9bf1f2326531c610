namespace Razedazid.Engine.UI;

/// <summary>Fades, disables or lets clicks through everything at and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
