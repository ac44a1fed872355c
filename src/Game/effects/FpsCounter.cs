using System.Collections;
using Cindral.Engine.Input;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;

namespace Cindral.Game.Effects;

/// <summary>
/// The frame-rate label: every <see cref="frequency"/> seconds it shows how many frames a
/// second the window drew. F3 shows and hides it.
/// </summary>
public sealed class FpsCounter : Behaviour
{
    public Label? txt;
    public float frequency = 2f;
    public bool count;
    /// <summary>Whether the label counts from the start or waits for F3.</summary>
    public bool countOnStart = true;
    private Coroutine? _counting;

    public static FpsCounter? instance => Singleton<FpsCounter>.Instance;

    protected override void Start()
    {
        if (!scene.Singletons.Claim(this, SingletonRule.First)) return;
        txt = GetComponent<Label>();
        if (countOnStart) StartFpsCounter();
        else if (txt is not null) txt.enabled = false;
    }

    /// <summary>Starts counting, when there is a label and counting is not on already.</summary>
    public void StartFpsCounter()
    {
        if (txt is null || count) return;
        count = true;
        _counting = StartCoroutine(Count(txt));
    }

    /// <summary>The label empties and hides at the next update.</summary>
    public void StopFpsCounter() => count = false;

    protected override void Update()
    {
        if (!count && _counting is not null)
        {
            StopCoroutine(_counting);
            _counting = null;
            if (txt is not null)
            {
                txt.text = "";
                txt.enabled = false;
            }
        }
        if (instance != this || !Input.GetKeyDown(Key.F3)) return;
        if (count) StopFpsCounter();
        else StartFpsCounter();
    }

    protected override void OnDisable()
    {
        count = false;
        StopCoroutine(_counting);
        _counting = null;
    }

    private IEnumerator Count(Label label)
    {
        label.text = "";
        label.enabled = true;
        var wait = new WaitForSecondsRealtime(frequency);
        while (count)
        {
            var frames = Time.FrameCount;
            var since = Time.RealtimeSinceStartup;
            yield return wait;
            var rate = (Time.FrameCount - frames) / (Time.RealtimeSinceStartup - since);
            label.Write((int)MathF.Round(rate));
        }
    }
}
