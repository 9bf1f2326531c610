namespace Razedazid.Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle. An object shows one graphic.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops at this graphic, however transparent it is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>False draws the graphic whole even under a <see cref="Mask"/>.</summary>
    public bool Maskable { get; set; } = true;

    /// <summary>Named values for the graphics that read any; see <see cref="Image"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>How far a control under the pointer lightens this graphic, from 0 to 1.</summary>
    internal float Highlight { get; set; }

    protected internal abstract void Paint(Painter painter);

    /// <summary>
    /// Whether the next <see cref="Paint"/> at this many screen pixels per unit would first read or paint pixels that
    /// <see cref="PaintAhead"/> can prepare. Asked on the drawing thread, after layout.
    /// </summary>
    internal virtual bool IsDue(float scale) => false;

    /// <summary>
    /// Prepares those pixels. Runs on another thread, beside other graphics' preparations, while the drawing thread
    /// waits; a failure is left for <see cref="Paint"/> to meet and report.
    /// </summary>
    internal virtual void PaintAhead(float scale)
    {
    }

    /// <summary>
    /// What <see cref="PaintAhead"/> would prepare, as work that another thread can do while the game goes on, for a
    /// graphic that is not drawn until it is done. Asked on the drawing thread once <see cref="IsDue"/> said so.
    /// </summary>
    internal virtual PaintApart? PaintApart(float scale) => null;
}

/// <summary>Pixels that a graphic will need, painted on another thread while the game goes on.</summary>
internal abstract class PaintApart
{
    /// <summary>On another thread. Reads nothing that the game may change meanwhile.</summary>
    public abstract void Paint();

    /// <summary>On the main thread once <see cref="Paint"/> is done, even if it failed: gives the graphic the pixels.</summary>
    public virtual void Adopt()
    {
    }
}
