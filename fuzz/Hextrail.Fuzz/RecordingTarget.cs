using Hextrail.Platform.Recording;
namespace Hextrail.Fuzz;

/// <summary>An input recording file as --replay reads it; the one expected error is "FILE:LINE: problem".</summary>
public static class RecordingTarget
{
    public static void Read(byte[] input)
    {
        var path = Scratch.WriteFile("fuzz.rec", input);
        try
        {
            InputRecording.Load(path);
        }
        catch (RecordingFormatException e)
        {
            if (!e.Message.StartsWith(path + ":", StringComparison.Ordinal) || e.Message.Any(char.IsControl))
                throw new FuzzFinding($"the error does not read FILE:LINE: problem on one line: {e.Message}");
        }
    }
}
