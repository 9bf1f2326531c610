namespace Razedazid.Engine.UI;

/// <summary>Sizes an object to its label or layout. Inside a parent layout it rests, since the parent does the same.</summary>
public sealed class SizeFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }
}

/// <summary>A component that knows how much room its content wants.</summary>
public interface IContentSize
{
    float PreferredWidth { get; }

    float PreferredHeightAt(float width);
}
