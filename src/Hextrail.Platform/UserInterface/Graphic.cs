namespace Hextrail.Platform;

/// <summary>Something a canvas draws: an image or a label, tinted by its colour.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it; the topmost hit decides what the pointer is over.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The colour to draw with: a control on the same object tints it for hover, press and disabled looks.</summary>
    internal Color DrawColor
    {
        get
        {
            var control = SceneObject.GetComponent<Selectable>();
            if (control == null || !control.Enabled) return Color;
            var tint = control.CurrentTint;
            return new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A);
        }
    }
}
