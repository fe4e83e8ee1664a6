using Hextrail.Look;
using Hextrail.Platform.Rendering;
using Hextrail.Platform.Scenes;
using Hextrail.Platform.UserInterface;

namespace Hextrail.Journal;

/// <summary>An on/off control of the settings panel: a click flips the setting, and its light shows whether it is on.</summary>
public sealed class SettingSwitch : Behaviour
{
    public static readonly Color LIT = Palette.TEAL_LIGHT;
    public static readonly Color UNLIT = Palette.GRAPHITE_EDGE;

    public Image light;
    public Func<bool> read;
    public Action<bool> write;

    public void Flip()
    {
        write(!read());
        Refresh();
    }

    public void Refresh() => light.Color = read() ? LIT : UNLIT;
}
