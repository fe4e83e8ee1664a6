/*
 * Compares the switches in the manual page with those in the usage text; both lists are sorted but
 * keep duplicates, so a switch listed twice in only one of them fails too.
 */
using System.Text.RegularExpressions;
using Hextrail.Launch;

namespace Hextrail.Tests.Launch;

public sealed class ManualPageTests
{
    [Fact]
    public void TheManualPageListsExactlyTheGamesSwitches()
    {
        // Climbs from the test binaries towards the root until a folder contains the page.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "packaging", "linux", "hextrail.6"))) folder = folder.Parent;
        Assert.NotNull(folder);
        string page = File.ReadAllText(Path.Combine(folder.FullName, "packaging", "linux", "hextrail.6"));
        string options = page[page.IndexOf(".SH OPTIONS", StringComparison.Ordinal)..page.IndexOf(".SH FILES", StringComparison.Ordinal)];

        // The page escapes each hyphen with a backslash, which is removed before comparing.
        var documented = Regex.Matches(options, @"^\.TP\n\.B[IR]? (\\-\\-[a-z\\-]+)", RegexOptions.Multiline)
            .Select(m => m.Groups[1].Value.Replace("\\-", "-")).Order();
        var usage = Regex.Matches(LaunchOptions.USAGE, @"--[a-z-]+").Select(m => m.Value).Order();

        Assert.Equal(usage, documented);
    }
}
