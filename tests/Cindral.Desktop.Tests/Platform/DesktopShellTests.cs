/*
 * Runs DesktopShell against a small shell script in place of the desktop's opener, to see both
 * what reaches it and what comes back. Opener writes the script with a chosen exit status, the
 * script logs its arguments beside itself, and Given reads that log after the call. The script,
 * its log and the made-up documents folder share one temporary folder, removed after each test.
 */
using System.Runtime.Versioning;
using Cindral.Desktop.Platform;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Desktop.Tests.Platform;

/// <summary>The desktop's opener is handed only https addresses, the documents that ship with the game and the documents folder, and its refusal is heard.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DesktopShellTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-shell").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>An opener that writes down what it was given and ends with <paramref name="status"/>, as xdg-open ends with 3 when nothing can show the address.</summary>
    private string Opener(int status)
    {
        var path = Path.Combine(_folder, "opener");
        // Quoting "$@" keeps an argument with spaces whole, so each line of the log is one
        // argument. "$0.given" puts the log next to the script, where Given looks for it.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n' \"$@\" >> \"$0.given\"\nexit {status}\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// No log means the opener was never run, which reads as an empty list.
    /// </summary>
    private string[] Given() => File.Exists(Path.Combine(_folder, "opener.given")) ? File.ReadAllLines(Path.Combine(_folder, "opener.given")) : [];

    [Theory]
    [InlineData("https://games.cindral.net/", 0, true)]
    [InlineData("https://games.cindral.net/", 3, false)]
    [InlineData("http://games.cindral.net/", 0, false)]
    [InlineData("file:///etc/passwd", 0, false)]
    [InlineData("/etc/passwd", 0, false)]
    public async Task Only_https_addresses_reach_the_opener_and_its_refusal_comes_back(string url, int status, bool opened)
    {
        var shell = new DesktopShell(null, Opener(status));

        var result = await shell.OpenUrl(url);

        Assert.Equal(opened, result.Opened);
        // An https address is logged even in the row with status 3: it reached the opener, and
        // only the result says it was refused.
        Assert.Equal(url.StartsWith("https://", StringComparison.Ordinal) ? [url] : [], Given());
    }

    [Fact]
    public async Task The_privacy_notice_is_opened_from_the_games_folder()
    {
        var shell = new DesktopShell(null, Opener(0));

        var result = await shell.OpenDocument(ShippedDocument.PrivacyNotice, Languages.RU);

        Assert.True(result.Opened);
        Assert.Equal([new Uri(ShippedDocument.PrivacyNotice.PathFor(Languages.RU)).AbsoluteUri], Given());
    }

    [Fact]
    public async Task The_documents_folder_reaches_the_opener_as_one_file_address_whatever_its_name_holds()
    {
        // The name holds what could go wrong on the way: a dash and spaces, a # that starts a
        // fragment in an address, a %20 that decodes to a space, and a semicolon that ends a shell
        // command.
        var documents = Path.Combine(_folder, "-rf my #1 docs%20; ls");
        Directory.CreateDirectory(documents);
        var shell = new DesktopShell(null, Opener(0), documents);

        var result = await shell.OpenDocumentsFolder();

        Assert.True(result.Opened);
        var given = Assert.Single(Given());
        Assert.StartsWith("file:///", given);
        // LocalPath undoes the escaping, so equality shows that the name survived the round trip,
        // %20 included.
        Assert.Equal(documents + "/", new Uri(given).LocalPath);
    }

    [Fact]
    public async Task Without_an_opener_installed_the_link_is_not_opened_and_says_why()
    {
        // This path is never created, so starting it fails; the failure must arrive as a result
        // naming the program, not as an exception.
        var shell = new DesktopShell(null, Path.Combine(_folder, "no-such-opener"));

        var result = await shell.OpenUrl("https://games.cindral.net/");

        Assert.False(result.Opened);
        Assert.Contains("no-such-opener", result.Reason);
    }
}
