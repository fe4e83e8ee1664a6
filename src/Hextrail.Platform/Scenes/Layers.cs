namespace Hextrail.Platform.Scenes;

/// <summary>Named collision layers, up to 32, each a bit in a ray cast's layer mask.</summary>
public static class Layers
{
    public const string DEFAULT = "Default";
    public const string IGNORE_RAYCAST = "Ignore Raycast";

    private static readonly List<string> names = new() { DEFAULT, IGNORE_RAYCAST };

    /// <summary>Every layer a ray sees unless told otherwise: all but the ignore-ray-cast layer.</summary>
    public static int Everything => ~(1 << IndexOf(IGNORE_RAYCAST));

    public static int IndexOf(string name)
    {
        int index = names.IndexOf(name);
        if (index >= 0) return index;
        if (names.Count == 32) throw new InvalidOperationException($"No room for layer '{name}': 32 layers at most.");
        names.Add(name);
        return names.Count - 1;
    }

    public static string NameOf(int index) => names[index];

    /// <summary>One layer's bit: the board's probes ask for one many times a frame, so no array is made for it.</summary>
    public static int Mask(string layerName) => 1 << IndexOf(layerName);

    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames) mask |= 1 << IndexOf(name);
        return mask;
    }
}
