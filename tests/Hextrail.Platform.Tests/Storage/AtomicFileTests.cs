/*
 * Checks that a failed atomic write changes nothing on disk, using a fresh temporary folder for
 * the case.
 */
namespace Hextrail.Platform.Tests.Storage;

using Hextrail.Platform.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hextrail-atomic-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AWriteThatFailsHalfWayLeavesTheOldFileAndNoTemporary()
    {
        string path = Path.Combine(folder, "level.txt");
        File.WriteAllText(path, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            // Some bytes are written before the exception, so a writer working directly on the
            // target would already have spoiled the old text.
            stream.Write("new, but only ha"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder));
    }
}
