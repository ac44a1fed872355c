namespace Cindral.Desktop.Tests.Window;

/// <summary>
/// The tests that open the window library's one window in this process: it is the process's alone,
/// so they take turns, after the tests that run side by side, the display held open between their
/// windows (<see cref="HeldDisplay"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow : ICollectionFixture<HeldDisplay>
{
    public const string Name = "window in this process";
}
