using Hextrail.Fuzz;

namespace Hextrail.Tests.BadInput;

/// <summary>
/// Every input the fuzzers kept, and every crash they found, read again through the real readers
/// with the harnesses' own checks, so a fixed crash stays fixed without a fuzzer.
/// </summary>
public sealed class FuzzCorpusTests : GameTest
{
    private static readonly string ROOT = Path.Combine(AppContext.BaseDirectory, "FuzzCorpus");

    public static TheoryData<string, string> Inputs()
    {
        var inputs = new TheoryData<string, string>();
        foreach (var kind in new[] { "corpus", "crashers" })
            foreach (var target in FuzzTarget.ALL)
            {
                var folder = Path.Combine(ROOT, kind, target.Name);
                if (!Directory.Exists(folder)) continue;
                foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
                    inputs.Add(target.Name, Path.GetRelativePath(ROOT, file));
            }
        return inputs;
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AKeptInputIsReadOrRefusedAsItsReaderPromises(string target, string input)
    {
        FuzzTarget.Find(target).Run(File.ReadAllBytes(Path.Combine(ROOT, input)));
    }

    [Fact]
    public void EveryReaderHasACorpus()
    {
        Assert.All(FuzzTarget.ALL, t => Assert.NotEmpty(Directory.GetFiles(Path.Combine(ROOT, "corpus", t.Name))));
    }
}
