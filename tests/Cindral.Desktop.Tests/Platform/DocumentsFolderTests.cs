/*
 * Checks the order in which DocumentsFolder.Choose settles on a folder: the variable's value, then
 * the desktop's answer, then home. The rows hold short keys, which the test turns into paths under
 * a temporary root. The desktop's answer is passed as a callback, so the test can also tell
 * whether it was asked for.
 */
using Cindral.Desktop.Platform;

namespace Cindral.Desktop.Tests.Platform;

/// <summary>Where exports of progress go: the documents folder the desktop names, else the home folder.</summary>
public sealed class DocumentsFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("cindral-documents").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Existing(string name) => Directory.CreateDirectory(Path.Combine(_root, name)).FullName;

    [Theory]
    [InlineData("named", "answer", "named")]
    [InlineData("missing", "answer", "answer")]
    [InlineData("relative", "answer", "answer")]
    [InlineData(null, "answer", "answer")]
    [InlineData(null, "missing", "home")]
    [InlineData("", null, "home")]
    public void The_first_existing_folder_of_the_variable_and_the_desktops_answer_is_used_else_home(string? named, string? answer, string chosen)
    {
        // Only the folders made by Existing are on disk. "relative" is the bare name of one of
        // them without its root, and must be passed over.
        var folders = new Dictionary<string, string>
        {
            ["named"] = Existing("Dokumente"),
            ["answer"] = Existing("Документы"),
            ["home"] = Existing("home"),
            ["missing"] = Path.Combine(_root, "gone"),
            ["relative"] = "Dokumente",
        };
        var asked = false;

        // A row's word that is no key is handed over as it stands; null is kept apart because a
        // dictionary lookup throws on a null key.
        var found = DocumentsFolder.Choose(named is null ? null : folders.GetValueOrDefault(named, named), () =>
        {
            asked = true;
            return answer is null ? null : folders[answer];
        }, folders["home"]);

        Assert.Equal(folders[chosen], found);
        // The desktop is asked only when the variable names no folder.
        Assert.Equal(chosen != "named", asked);
    }
}
