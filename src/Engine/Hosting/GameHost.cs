using Cindral.Engine.Input;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Hosting;

/// <summary>
/// Steps the scene one frame at a time with a given frame time. The window calls it
/// with the real frame time; tests and the simulator with whatever they like.
/// </summary>
public sealed class GameHost
{
    /// <summary>A longer frame (a window drag, a stall) is cut to this, so fixed steps never spiral.</summary>
    public const float MaximumDeltaTime = 0.25f;

    private double _fixedAccumulator;

    public GameHost(Scene.Scene? scene = null)
    {
        Time.Reset();
        Input.Input.Reset();
        Scene = scene ?? new Scene.Scene();
    }

    public Scene.Scene Scene { get; }

    public bool Paused { get; private set; }

    /// <summary>
    /// One frame: clocks, the player's input, the fixed steps that are due, Update,
    /// routines, LateUpdate, then the objects destroyed during the frame go.
    /// </summary>
    public void Step(float deltaSeconds, InputFrame? input = null)
    {
        var unscaled = Math.Clamp(deltaSeconds, 0f, MaximumDeltaTime);
        var scaled = unscaled * Time.TimeScale;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledSeconds += unscaled;
        Time.FrameDelta = scaled;

        Scene.RunStarts();
        Input.Input.Take(input);
        Scene.Events.Process();
        RunFixedSteps(scaled);
        Time.ScaledSeconds += scaled;

        Scene.RunStarts();
        Scene.RunUpdate();
        Scene.Routines.Resume();
        Scene.RunLateUpdate();
        Scene.FlushDestroyed();
    }

    private void RunFixedSteps(float scaled)
    {
        var step = Time.FixedDeltaTime;
        _fixedAccumulator += scaled;
        Time.InFixedStep = true;
        try
        {
            while (_fixedAccumulator >= step)
            {
                _fixedAccumulator -= step;
                Time.FixedSeconds += step;
                Scene.RunFixedUpdate();
                Physics.TriggerContacts.StepContacts(Scene.Volumes);
            }
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void Pause(bool paused)
    {
        Paused = paused;
        Scene.SendPause(paused);
        Scene.FlushDestroyed();
    }

    /// <summary>The application is closing.</summary>
    public void Quit()
    {
        Scene.SendQuit();
        Scene.FlushDestroyed();
    }
}
