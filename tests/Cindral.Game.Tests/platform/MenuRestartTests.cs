using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cindral.Engine.Scene;
using Cindral.Game.Content;
using Cindral.Game.Guide;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Xunit.Abstractions;

namespace Cindral.Game.Tests.Platform;

/// <summary>The heap is the whole process's: this case runs alone, after the cases that run in parallel.</summary>
[CollectionDefinition(nameof(MenuRestartTests), DisableParallelization = true)]
[Collection(nameof(MenuRestartTests))]
public sealed class MenuRestartTests(ITestOutputHelper output) : IDisposable
{
    private const int Restarts = 20;

    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-restart").FullName;

    // Weak handles are structs in an array made up front, so watching adds nothing to the heap measured.
    private readonly GCHandle[] _watched = new GCHandle[200_000];
    private int _watchedCount;

    public void Dispose()
    {
        for (var i = 0; i < _watchedCount; i++) _watched[i].Free();
        Directory.Delete(_folder, recursive: true);
    }

    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(0.02f);
    }

    /// <summary>
    /// The pause dialog's Menu, then Play on the title: the main scene unloads and loads again,
    /// with every object of the old main scene and of the title scene between watched.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RestartFromMenu(GameSession session)
    {
        var old = session.Host.Scene;
        WatchScene(old);
        DialogController.Instance!.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Play(session, 5);
        ((PauseDialog)DialogController.Instance.current!).OnYesClick();
        Play(session, 5);
        Assert.Equal(TitleScene.SceneName, session.Host.Scene.name);
        var title = session.Host.Scene;
        WatchScene(title);
        PressPlay(title);
        Play(session, 60);
        Assert.Equal(MainScene.SceneName, session.Host.Scene.name);
    }

    private static void PressPlay(Scene title)
    {
        foreach (var root in title.roots)
            if (root.GetComponentInChildren<ButtonPlay>() is { } play) play.OnButtonClick();
    }

    private void WatchScene(Scene scene)
    {
        Watch(scene);
        foreach (var root in scene.roots) Watch(root);
    }

    private void Watch(object target) => _watched[_watchedCount++] = GCHandle.Alloc(target, GCHandleType.Weak);

    private void Watch(GameObject gameObject)
    {
        Watch((object)gameObject);
        foreach (var component in gameObject.components) Watch(component);
        foreach (var child in gameObject.transform.children) Watch(child.gameObject);
    }

    private int StillAlive()
    {
        var alive = 0;
        for (var i = 0; i < _watchedCount; i++)
            if (_watched[i].Target is not null) alive++;
        return alive;
    }

    private static long CollectedHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    [Fact]
    public void Twenty_menu_restarts_leave_nothing_of_the_old_scenes_alive_and_the_heap_flat()
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3 });
        Play(session, 120);
        RestartFromMenu(session);
        var heapAfterFirst = CollectedHeap();
        var residentAfterFirst = Environment.WorkingSet;

        for (var i = 1; i < Restarts; i++) RestartFromMenu(session);
        var heapAfterLast = CollectedHeap();
        var residentAfterLast = Environment.WorkingSet;

        Assert.Equal(0, StillAlive());
        output.WriteLine($"{_watchedCount} objects of old scenes watched, 0 alive; managed heap after restart 1: {heapAfterFirst / 1024} KiB, after restart {Restarts}: {heapAfterLast / 1024} KiB; resident {residentAfterFirst >> 20} MB and {residentAfterLast >> 20} MB");
        // Flat: twenty restarts add far less than one scene holds.
        Assert.InRange(heapAfterLast - heapAfterFirst, long.MinValue, 256 * 1024);
    }
}
