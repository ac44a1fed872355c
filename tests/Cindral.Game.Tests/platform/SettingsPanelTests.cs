/*
 * Plays a headless game and works its settings dialog as a player would, then compares three
 * things: the live audio or window state, the stored keys and the number of saves. Most tests open
 * a session on the temporary folder, let it run for some frames, open the dialog with the P key
 * and then drag, tap or press keys. The window mode object belongs to the test class, so a test
 * can switch the window behind the dialog's back. The session has to be entered and stepped before
 * singletons such as Music.Instance are read.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Platform;

/// <summary>The settings dialog in a played game: its volumes and its full-screen switch, by mouse and keys.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-settings").FullName;
    private readonly HeadlessWindowMode _window = new();
    private readonly InputFrame _frame = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameSession Open() => HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 7, WindowMode = _window });

    /// <summary>
    /// Steps in frames of 0.02 seconds, so 60 frames are 1.2 seconds of play.
    /// </summary>
    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(0.02f);
    }

    /// <summary>
    /// Plays one frame with the pointer at a place. A drag is a run of calls with held true, and
    /// the release is the first call with held false, so the last call of a drag must let go.
    /// </summary>
    private void Pointer(GameSession session, Vector2 at, bool held)
    {
        _frame.Clear();
        _frame.PointerPosition = at;
        _frame.PointerHeld = held;
        session.Step(0.02f, _frame);
    }

    /// <summary>
    /// Presses P and plays 30 frames, 0.6 seconds, before taking the controller's current dialog.
    /// The cast fails if some other kind of dialog is on top.
    /// </summary>
    private static PauseDialog OpenSettings(GameSession session)
    {
        new Finger(session.Host).Press(Key.P);
        Play(session, 30);
        return (PauseDialog)DialogController.Instance!.current!;
    }

    private static Slider MusicSlider(PauseDialog settings) => settings.GetComponentInChildren<MusicVolumeSlider>()!.slider!;

    /// <summary>
    /// Turns a slider value from 0 to 1 into a screen point on its track: with a track starting at
    /// x 100 and 200 wide, 0.35 gives x 170, at the track's middle height.
    /// </summary>
    private static Vector2 Along(Slider slider, float value)
    {
        var track = slider.GetComponent<RectTransform>()!.screenRect;
        return new Vector2(track.x + track.width * value, track.center.Y);
    }

    [Fact]
    public void The_music_follows_its_slider_while_dragged_and_the_volume_is_saved_once_when_let_go_and_kept_for_the_next_start()
    {
        using (var session = Open())
        {
            Play(session, 60);
            var slider = MusicSlider(OpenSettings(session));
            var source = Music.Instance!.audioSource!;
            var saves = 0;
            // Counting starts after the dialog is open, so only saves made by the drag are seen.
            session.Saving += () => saves++;

            Pointer(session, Along(slider, 0.9f), held: true);
            Pointer(session, Along(slider, 0.6f), held: true);
            Assert.Equal(0.6f, source.volume, 2);
            Pointer(session, Along(slider, 0.35f), held: true);
            Assert.Equal(0.35f, source.volume, 2);
            Assert.Equal(0, saves);
            // While the pointer is held only the playing volume changes; the key is not yet
            // written, so a drag across many frames costs no saves.
            Assert.False(StoredKeys.MusicVolume.IsStored());

            Pointer(session, Along(slider, 0.35f), held: false);
            Assert.Equal(1, saves);
            // The volume is stored as a whole percentage, so 0.35 on the slider is kept as 35.
            Assert.Equal(35, StoredKeys.MusicVolume.Get());
        }

        // The first session was disposed at the end of its block, so this one can only know the
        // volume from the folder they share.
        using var again = Open();
        Play(again, 60);
        Assert.Equal(0.35f, Music.Instance!.audioSource!.volume, 2);
        Assert.Equal(0.35f, MusicSlider(OpenSettings(again)).value, 2);
    }

    [Fact]
    public void Once_clicked_the_volume_steps_with_the_arrow_keys_each_step_saved()
    {
        using var session = Open();
        Play(session, 60);
        var slider = MusicSlider(OpenSettings(session));
        var finger = new Finger(session.Host);
        // The tap both focuses the slider and sets it to 0.5, and its own save falls before the
        // counter is attached.
        finger.Tap(Along(slider, 0.5f));
        var saves = 0;
        session.Saving += () => saves++;

        finger.Press(Key.Left);
        finger.Press(Key.Left);

        // Each arrow press moves the volume by 5: from 50 through 45 to 40.
        Assert.Equal(40, StoredKeys.MusicVolume.Get());
        Assert.Equal(2, saves);
    }

    [Fact]
    public void Tab_reaches_each_volume_in_its_row_after_its_switch_and_the_arrows_step_it()
    {
        using var session = Open();
        Play(session, 60);
        var settings = OpenSettings(session);
        var finger = new Finger(session.Host);
        var sound = settings.GetComponentInChildren<SoundVolumeSlider>()!.slider!;

        // The two tabs, the language, the sound switch, then its volume.
        for (var i = 0; i < 5; i++) finger.Press(Key.Tab);
        // The focus order is part of what is tested, so a control added before the sound volume
        // changes the number of Tab presses needed above.
        Assert.Same(sound, session.Host.Scene.Events.Focused);
        finger.Press(Key.Left);
        finger.Press(Key.Tab);
        Assert.Same(settings.music, (session.Host.Scene.Events.Focused as Cindral.Engine.UI.Button)?.GetComponent<ButtonMusicToggle>());

        // One step of 5 down from full volume leaves 95, and the mixer value follows as 0.95.
        Assert.Equal(95, StoredKeys.SoundVolume.Get());
        Assert.Equal(0.95f, Sound.Instance!.EffectsVolume, 5);
    }

    [Fact]
    public void The_towers_shots_play_at_their_share_of_the_effects_volume()
    {
        using var session = Open();
        Play(session, 5);
        Sound.Instance!.SetEffectsVolume(0.5f, keep: true);
        var home = HomeController.Instance!;
        home.SpawnAPlane(0, home.parkingManager!.places[0], false)!.StartShoot(TowersShootBase.Instance!.GetSlotPosition(0), 0);
        var copy = TowersShootBase.Instance.listSlot.Single();

        // The counter caps the wait at 5,000 frames, 100 seconds of play, so a tower that never
        // fires fails the assertion below and does not hang the run.
        var frames = 0;
        while (copy.fireTime == 0 && frames++ < 5_000) session.Step(0.02f);

        Assert.True(copy.shot!.isPlaying);
        // The shot's loudness is the product of its own share, sfxVolume, and the player's effects
        // volume of 0.5.
        Assert.Equal(Sound.Instance.sfxVolume * 0.5f, copy.shot.volume, 5);
    }

    [Fact]
    public void The_full_screen_switch_sets_the_window_and_shows_it_however_it_was_switched()
    {
        using var session = Open();
        Play(session, 60);
        var settings = OpenSettings(session);
        var finger = new Finger(session.Host);

        finger.Tap(settings.fullScreen!);
        Assert.True(_window.FullScreen);

        // F11, in the window.
        _window.SetFullScreen(false);
        // One frame is enough for the switch to take over a change made directly on the window.
        Play(session, 1);
        Assert.False(settings.fullScreen!.IsOn);

        // The F key goes the other way from the same dialog, and the window and the switch must
        // agree afterwards.
        finger.Press(Key.F);
        Assert.True(_window.FullScreen);
        Assert.True(settings.fullScreen.IsOn);
    }
}
