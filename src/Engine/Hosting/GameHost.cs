using System.Runtime.CompilerServices;
using Cindral.Engine.Input;
using Cindral.Engine.Logging;
using Cindral.Engine.Rendering;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Hosting;

/// <summary>
/// One running game: it owns everything the rules reach through the static facades (the
/// game clock, the input and the camera of its own; the progress store, wall clock, dice,
/// sound device, text measurer and log sink registered in <see cref="Services"/> by whoever
/// starts it), holds the scene being played and steps it one frame at a time with a given
/// frame time. The window calls it with the real frame time; tests and the simulator with
/// whatever they like. Several hosts can live side by side: the facades read
/// <see cref="Current"/>, which a host becomes only while it steps or is entered.
/// </summary>
public sealed class GameHost
{
    /// <summary>A longer frame (a window drag, a stall) is cut to this, so fixed steps never spiral.</summary>
    public const float MaximumDeltaTime = 0.25f;

    /// <summary>
    /// The most fixed steps one frame runs; the time still owed after them is dropped, so a
    /// stall never comes back as a burst. Frames of the simulator (1/30 s) and the window need
    /// two at most, four at double speed.
    /// </summary>
    public const int MaximumFixedSteps = 5;

    // The host stepping on this thread: read on every facade call, so it must be cheap.
    [ThreadStatic] private static GameHost? _stepping;

    // Outside a frame, the host entered last in this flow of control (a test, a start-up),
    // mirrored into a thread static whenever the flow's value changes on this thread, so that
    // reading it costs no more than reading the stepping host.
    private static readonly AsyncLocal<GameHost?> Ambient = new(static change => _flow = change.CurrentValue);
    [ThreadStatic] private static GameHost? _flow;

    private readonly List<SceneEntry> _scenes = [];
    private double _fixedAccumulator;
    private bool _inFrame;
    private int? _sceneToLoad;

    /// <summary>Makes a host around <paramref name="scene"/> (or an empty one); it is not current until it steps or is entered.</summary>
    public GameHost(Scene.Scene? scene = null) => Scene = scene ?? new Scene.Scene();

    /// <summary>The host the static facades read: the one stepping on this thread, else the one entered last here.</summary>
    public static GameHost Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _stepping ?? _flow ?? NoHost();
    }

    /// <summary>The current host, or null when no game runs here.</summary>
    public static GameHost? CurrentOrNone => _stepping ?? _flow;

    /// <summary>The scene being played.</summary>
    public Scene.Scene Scene { get; private set; }

    public GameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    /// <summary>The camera the world is seen through; it goes when its scene unloads.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>What the game was started with: its store, clocks, dice, sound, text measurer, log sink and the machine's services.</summary>
    public ServiceTable Services { get; } = new();

    /// <summary>The game's run-wide state that follows from its services (its progress caches), made on first use, one per type.</summary>
    public TypeTable Shared { get; } = new();

    public bool Paused { get; private set; }

    private static GameHost NoHost() => throw new InvalidOperationException("No game is running here: step or enter its GameHost first");

    /// <summary>Makes this host current in this flow of control until the scope ends.</summary>
    public Scope Enter()
    {
        var outer = Ambient.Value;
        Ambient.Value = this;
        return new Scope(outer);
    }

    /// <summary>Adds a scene that <see cref="LoadScene"/> builds by its index, in the order added.</summary>
    public int AddScene(string name, Action<Scene.Scene> build)
    {
        _scenes.Add(new SceneEntry(name, build));
        return _scenes.Count - 1;
    }

    /// <summary>
    /// Unloads the scene being played and builds the one of <paramref name="buildIndex"/>;
    /// asked during a frame, it happens at the end of that frame.
    /// </summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"{_scenes.Count} scenes can be loaded");
        if (_inFrame)
        {
            _sceneToLoad = buildIndex;
            return;
        }
        using var _ = Enter();
        UnloadScene();
        var entry = _scenes[buildIndex];
        Scene = new Scene.Scene(entry.Name);
        entry.Build(Scene);
        Log.Info($"scene {entry.Name} loaded");
    }

    /// <summary>Ends the scene being played (every object destroyed, routines stopped, handlers dropped) and leaves an empty one.</summary>
    public void UnloadScene()
    {
        using var _ = Enter();
        Scene.Unload();
        if (MainCamera is { WasDestroyed: true }) MainCamera = null;
        Scene = new Scene.Scene("Empty");
    }

    /// <summary>
    /// One frame: clocks, the player's input, the fixed steps that are due, Update,
    /// routines, LateUpdate, then the objects destroyed during the frame go, then a scene
    /// asked for during the frame loads.
    /// </summary>
    public void Step(float deltaSeconds, InputFrame? input = null)
    {
        var outer = _stepping;
        _stepping = this;
        _inFrame = true;
        try
        {
            var scaled = Clock.BeginFrame(Math.Clamp(deltaSeconds, 0f, MaximumDeltaTime));

            Scene.RunStarts();
            Input.Take(input);
            Scene.Events.Process();
            RunFixedSteps(scaled);
            Clock.ScaledSeconds += scaled;

            Scene.RunStarts();
            Scene.RunUpdate();
            Scene.Routines.Resume();
            Scene.RunLateUpdate();
            Scene.FlushDestroyed();
        }
        finally
        {
            _inFrame = false;
            _stepping = outer;
        }
        if (_sceneToLoad is { } index)
        {
            _sceneToLoad = null;
            LoadScene(index);
        }
    }

    private void RunFixedSteps(float scaled)
    {
        var step = Clock.FixedDeltaTime;
        _fixedAccumulator += scaled;
        Clock.InFixedStep = true;
        try
        {
            for (var steps = 0; _fixedAccumulator >= step && steps < MaximumFixedSteps; steps++)
            {
                _fixedAccumulator -= step;
                Clock.FixedSeconds += step;
                Scene.RunFixedUpdate();
                Scene.Volumes.StepContacts();
            }
            if (_fixedAccumulator >= step) _fixedAccumulator %= step;
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void Pause(bool paused)
    {
        using var _ = Enter();
        Paused = paused;
        Scene.SendPause(paused);
        Scene.FlushDestroyed();
    }

    /// <summary>The application is closing.</summary>
    public void Quit()
    {
        using var _ = Enter();
        Scene.SendQuit();
        Scene.FlushDestroyed();
    }

    /// <summary>While it lasts, its host is current; at its end the one before is again.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly GameHost? _outer;

        internal Scope(GameHost? outer) => _outer = outer;

        public void Dispose() => Ambient.Value = _outer;
    }

    private sealed record SceneEntry(string Name, Action<Scene.Scene> Build);
}
