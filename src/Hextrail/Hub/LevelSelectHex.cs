using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;

namespace Hextrail.Hub;

/// <summary>
/// One puzzle's hex on the level-select board: its status and its look. Child 0 carries the mesh
/// whose material shows the status; the child "levelIcon" carries the puzzle's icon, and the child
/// "solvedGlow" the light a solved hex sheds round it.
/// </summary>
public sealed class LevelSelectHex : Behaviour
{
    public const string ICON = "levelIcon";
    public const string GLOW = "solvedGlow";

    /// <summary>How far the locked look lowers the value (brightness) of the hex's own colour.</summary>
    public const float LOCKED_VALUE_DROP = 0.8f;

    public static readonly Color UNLOCKED_ICON = new(1f, 1f, 1f, 1f);
    public static readonly Color COMPLETED_ICON = new(1f, 1f, 1f, 0.65f);

    public LevelStatus levelStatus;
    public Material originalMaterial;
    public Material lockedMaterial;

    /// <summary>Makes the locked look from the hex's own material; the status is left as it is.</summary>
    public void InitializeMaterial()
    {
        var renderer = Renderer;
        originalMaterial = renderer.SharedMaterial;
        lockedMaterial = renderer.Material;
        Color.RgbToHsv(originalMaterial.Color, out float h, out float s, out float v);
        // A value already below the drop would go negative; black is as dark as a hex gets.
        lockedMaterial.Color = Color.HsvToRgb(h, s, MathF.Max(0f, v - LOCKED_VALUE_DROP));
        renderer.SharedMaterial = lockedMaterial;
    }

    public void UpdateLevelHex(LevelStatus levelStatus)
    {
        this.levelStatus = levelStatus;
        var renderer = Renderer;
        switch (levelStatus)
        {
            case LevelStatus.LOCKED:
                renderer.SharedMaterial = lockedMaterial;
                break;
            case LevelStatus.UNLOCKED:
                renderer.SharedMaterial = LevelManager.instance.levelUnlocked;
                Icon.Color = UNLOCKED_ICON;
                break;
            case LevelStatus.COMPLETED:
                renderer.SharedMaterial = originalMaterial;
                Icon.Color = COMPLETED_ICON;
                break;
            case LevelStatus.SELECTED:
                renderer.SharedMaterial = LevelManager.instance.levelSelected;
                break;
        }
        Child(GLOW)?.SetActive(levelStatus == LevelStatus.COMPLETED);
    }

    private MeshRenderer Renderer => Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>();

    private SpriteRenderer Icon => Child(ICON)?.GetComponent<SpriteRenderer>();

    private SceneObject Child(string name)
    {
        foreach (var child in Transform.Children)
            if (child.SceneObject.Name == name) return child.SceneObject;
        return null;
    }
}
