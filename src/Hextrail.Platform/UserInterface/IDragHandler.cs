namespace Hextrail.Platform.UserInterface;

/// <summary>A control that follows the held pointer: sliders and scroll views. Positions are screen pixels, y up.</summary>
internal interface IDragHandler
{
    void BeginDrag(Vec2 pointer);
    void Drag(Vec2 pointer);
}
