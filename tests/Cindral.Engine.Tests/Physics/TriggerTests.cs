/*
 * Checks when box volumes report entering and leaving triggers. Box creates a volume together with
 * a Listener that logs each call with the other object's name, and the tests move, destroy or
 * switch off boxes between calls to StepContacts, which compares the overlaps and sends the calls.
 * All boxes start at the origin, so two made without a move overlap from the first step.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Listener : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Log { get; } = [];
        public void OnTriggerEnter(BoxVolume other) => Log.Add($"enter {other.gameObject.name}");
        public void OnTriggerExit(BoxVolume other) => Log.Add($"exit {other.gameObject.name}");
    }

    private readonly GameHost _host = TestHost.Entered();

    private Listener Box(string name, bool trigger)
    {
        var go = new GameObject(_host.Scene, name);
        go.AddComponent(new BoxVolume { isTrigger = trigger });
        return go.AddComponent<Listener>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_passing_through_a_trigger_enters_and_exits_it_once_each(bool passerIsTrigger)
    {
        var gate = Box("gate", trigger: true);
        var passer = Box("enemy", passerIsTrigger);

        // A step of 0.25 is exact in binary, so x reaches 3 without drift. The walk begins and
        // ends clear of the gate and spends several steps inside it, which would show up repeated
        // enter calls.
        for (var x = -3f; x <= 3f; x += 0.25f)
        {
            passer.transform.position = new Vector3(x, 0, 0);
            _host.Scene.Volumes.StepContacts();
        }

        Assert.Equal(["enter enemy", "exit enemy"], gate.Log);
        // The gate hears of the passer either way, but a solid passer hears nothing although it
        // has a Listener too: the calls go to the trigger's side of a contact.
        Assert.Equal(passerIsTrigger ? ["enter gate", "exit gate"] : [], passer.Log);
    }

    [Fact]
    public void A_box_that_leaves_the_scene_inside_a_trigger_exits_it()
    {
        var gate = Box("gate", trigger: true);
        var enemy = Box("enemy", trigger: false);
        _host.Scene.Volumes.StepContacts();

        enemy.Destroy(enemy.gameObject);
        // Destruction is carried out at the end of a frame, so a full step is needed before the
        // enemy is gone. The two contact steps after it show that the exit is reported once and
        // not repeated.
        _host.Step(0.02f);
        _host.Scene.Volumes.StepContacts();
        _host.Scene.Volumes.StepContacts();

        Assert.Equal(["enter enemy", "exit enemy"], gate.Log);
    }

    [Fact]
    public void Steady_contacts_allocate_nothing()
    {
        Box("gate", trigger: true);
        Box("enemy", trigger: false);
        Box("tower", trigger: false).transform.position = new Vector3(5, 0, 0);
        _host.Scene.Volumes.StepContacts();
        // The enter call, with its log string, and any growth of buffers must be over before
        // measuring, so the contacts are stepped twice first. The tower stands clear of the gate
        // and adds a volume without a contact.
        _host.Scene.Volumes.StepContacts();

        // The counter covers the current thread, so work on other threads cannot disturb the exact
        // comparison below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) _host.Scene.Volumes.StepContacts();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_trigger_that_goes_out_with_a_box_inside_tells_the_box_left()
    {
        var gate = Box("gate", trigger: true);
        Box("enemy", trigger: false);
        _host.Scene.Volumes.StepContacts();

        // Just the volume is switched off. The Listener on the same object stays enabled and can
        // still be told of the exit.
        gate.GetComponent<BoxVolume>()!.enabled = false;
        _host.Scene.Volumes.StepContacts();

        Assert.Equal(["enter enemy", "exit enemy"], gate.Log);
    }

    [Fact]
    public void A_trigger_that_gets_a_listener_while_a_box_is_inside_tells_it_the_box_came_in()
    {
        var gate = new GameObject(_host.Scene, "gate");
        gate.AddComponent(new BoxVolume { isTrigger = true });
        Box("enemy", trigger: false);
        _host.Scene.Volumes.StepContacts();

        // The overlap was already there in the previous contact step, so the enter call must
        // depend on whether this listener has been told, not on the overlap being new.
        var listener = gate.AddComponent<Listener>();
        _host.Scene.Volumes.StepContacts();

        Assert.Equal(["enter enemy"], listener.Log);
    }
}
