namespace Hextrail.Platform.UserInterface;

using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

/// <summary>Something a canvas draws: an image or a label, tinted by its colour.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it; the topmost hit decides what the pointer is over.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// The hover, press or disabled tint of the control this graphic belongs to (on its object or
    /// an ancestor), so a button's caption and icon dim along with it; white outside controls.
    /// </summary>
    internal Color Tint
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Selectable>() is { Enabled: true } control) return control.CurrentTint;
            return Color.White;
        }
    }

    /// <summary>The colour to draw with: the colour under the control's tint.</summary>
    internal Color DrawColor => Multiply(Color, Tint);

    internal static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
