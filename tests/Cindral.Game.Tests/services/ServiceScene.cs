/*
 * Builds the dialog controller, toast, sound and music in a GameFixture's scene, with small
 * hand-made objects in place of the authored ones. The constructor registers a silent audio
 * device, creates the services, then steps one frame, so tests receive components that have
 * already run. Tests reach the services through the properties and read played sounds from Audio.
 * The dialog templates share one animator layout, whose timings the dialog tests count on.
 */
using Cindral.Engine.Animation;
using Cindral.Engine.Audio;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Audio;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Services;

/// <summary>The app services on their own: dialog stack with small templates, toast, sound and music.</summary>
public sealed class ServiceScene
{
    /// <summary>
    /// Used both as the dialogs' hidingAnimation and as the length of their Hide state, so the two
    /// cannot drift apart. Changing it shifts the waits in the dialog tests.
    /// </summary>
    public static readonly AnimationClip HidingClip = new("hide", 0.3f);

    public ServiceScene(GameFixture game)
    {
        Game = game;
        Audio = new SilentAudioDevice();
        // Registered before the audio sources are added below, so the device is already in place
        // when they come to life.
        game.Host.Services.Register<IAudioDevice>(Audio);
        var scene = game.Host.Scene;
        Dialogs = new GameObject(scene, "Dialogs").AddComponent<DialogController>();
        // Templates sit at the number of their DialogType. Pause, YesNo and Ok are the types
        // filled in here; a test that shows another type has to add its template first.
        Dialogs.baseDialogs[(int)DialogType.Pause] = new Template(scene, "Pause", s => MakeDialog<PauseDialog>(s, "Pause"));
        Dialogs.baseDialogs[(int)DialogType.YesNo] = new Template(scene, "YesNo", s => MakeDialog<YesNoDialog>(s, "YesNo"));
        Dialogs.baseDialogs[(int)DialogType.Ok] = new Template(scene, "Ok", s => MakeDialog<OkDialog>(s, "Ok"));

        var toastObject = new GameObject(scene, "Toast");
        toastObject.AddComponent<RectTransform>();
        var plate = new GameObject(scene, "Plate", toastObject.transform).AddComponent<RectTransform>();
        var text = new GameObject(scene, "Text", plate.transform);
        text.AddComponent<RectTransform>();
        text.AddComponent<Label>();
        // The toast is created with its plate and text already assigned, so both have to exist
        // before this line.
        ToastBox = toastObject.AddComponent(new Toast { backgroundTransform = plate, messageTransform = text.GetComponent<RectTransform>() });

        var audioObject = new GameObject(scene, "Audio");
        Sound = audioObject.AddComponent(new Sound
        {
            audioSource = audioObject.AddComponent<AudioSource>(),
            buttonClips = [new AudioClip(SoundIds.Button, 0.05f)],
            otherClips = [new AudioClip(SoundIds.Goal, 0.3f), new AudioClip(SoundIds.Merge, 0.4f)],
        });
        var musicObject = new GameObject(scene, "Music");
        Music = musicObject.AddComponent(new Music
        {
            audioSource = musicObject.AddComponent<AudioSource>(),
            musicClips = [null, new AudioClip(SoundIds.MusicMain, 20f), new AudioClip(SoundIds.MusicSpeedX2, 16f)],
        });
        game.Host.Step(0.02f);
    }

    public GameFixture Game { get; }

    public SilentAudioDevice Audio { get; }

    public DialogController Dialogs { get; }

    public Toast ToastBox { get; }

    public Sound Sound { get; }

    public Music Music { get; }

    public Label ToastLabel => ToastBox.messageTransform!.GetComponent<Label>()!;

    /// <summary>A dialog on its own canvas, whose animator goes Idle → show → Idle and Idle → hide, like the authored ones.</summary>
    private static GameObject MakeDialog<T>(Scene scene, string name) where T : Dialog, new()
    {
        var root = new GameObject(scene, name);
        root.AddComponent(new Canvas { sortingOrder = 100 });
        root.AddComponent<RectTransform>();
        // The hide trigger leads out of Idle alone. During the 0.2 s of Show it has no transition,
        // so a dialog closed that early cannot count on the Hide state.
        var animator = root.AddComponent(new Animator
        {
            controller = new AnimatorController("Idle")
                .State(new AnimatorState("Idle"))
                .State(new AnimatorState("Show", 0.2f, next: "Idle"))
                .State(new AnimatorState("Hide", HidingClip.length))
                .OnTrigger("Idle", "show", "Show")
                .OnTrigger("Idle", "hide", "Hide"),
        });
        root.AddComponent(new T { anim = animator, hidingAnimation = HidingClip });
        return root;
    }
}
