/*
 * Drives the dialog stack of a ServiceScene through its public calls, Escape and a dialog's own
 * click handler, then checks what shows, what is stacked and which callbacks ran. Time moves when
 * a test steps the host, so the time played decides whether a dialog is still in its 0.2 s Show
 * state, idle, or in its 0.3 s Hide state. xUnit builds a new instance for each test, so the stack
 * starts empty.
 */
using Cindral.Engine.Input;
using Cindral.Game.Content.Audio;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Services;

public class DialogControllerTests
{
    private readonly GameFixture _game = new();
    private readonly ServiceScene _services;

    public DialogControllerTests() => _services = new ServiceScene(_game);

    private DialogController Dialogs => _services.Dialogs;

    private void PressBack()
    {
        var frame = new InputFrame();
        frame.KeysPressed.Add(Key.Escape);
        _game.Host.Step(0.02f, frame);
    }

    [Fact]
    public void Replace_with_nothing_showing_pushes_the_dialog_and_back_closes_it_and_empties_the_stack()
    {
        var closedAll = 0;
        Dialogs.onDialogsClosed = () => closedAll++;

        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Assert.True(Dialogs.IsDialogShowing(DialogType.Pause));
        Assert.Single(Dialogs.dialogs);
        var pause = Dialogs.current!;
        _game.Play(0.5f);

        PressBack();

        Assert.False(Dialogs.IsDialogShowing());
        Assert.Empty(Dialogs.dialogs);
        Assert.Equal(1, closedAll);
        // The object is checked later than the stack, because the 0.3 s hiding clip has to run out
        // first.
        _game.Play(0.5f);
        Assert.True(pause.WasDestroyed);
    }

    [Fact]
    public void A_second_dialog_is_dropped_while_one_shows_unless_asked_otherwise()
    {
        Dialogs.ShowDialog(DialogType.Pause);
        Dialogs.ShowDialog(DialogType.Ok);
        _game.Play(0.1f);

        Assert.True(Dialogs.IsDialogShowing(DialogType.Pause));
        Assert.Single(Dialogs.dialogs);
        // Searches the scene as well, so a second dialog created but left off the stack would fail
        // here.
        Assert.Single(_game.Host.Scene.FindAll<Dialog>());
    }

    [Fact]
    public void Stacking_hides_the_current_one_and_closing_the_top_shows_it_again_without_pushing_it_twice()
    {
        Dialogs.ShowDialog(DialogType.Pause);
        _game.Play(0.5f);
        var below = Dialogs.current!;

        Dialogs.ShowYesNoDialog("Quit?", "Really?", null, null, DialogShow.STACK);
        Assert.False(below.gameObject.activeSelf);
        Assert.Equal(2, Dialogs.dialogs.Count);
        _game.Play(0.5f);

        Dialogs.CloseCurrentDialog();

        Assert.Same(below, Dialogs.current);
        Assert.True(below.gameObject.activeSelf);
        Assert.Single(Dialogs.dialogs);
    }

    [Fact]
    public void Closing_twice_closes_once()
    {
        var closed = 0;
        Dialogs.ShowOkDialog("Hi", "There", () => closed++, DialogShow.REPLACE_CURRENT);
        var ok = (OkDialog)Dialogs.current!;
        _game.Play(0.5f);

        ok.OnOkClick();
        ok.OnOkClick();

        Assert.Equal(1, closed);
        // Both calls play the click sound, so the guard against a second closing lies behind the
        // click and not in front of it.
        Assert.Equal(2, _services.Audio.OneShots.Count(s => s.clip == SoundIds.Button));
    }

    [Fact]
    public void A_dialog_still_animating_in_is_closed_at_once_without_its_hiding_animation()
    {
        var completed = 0;
        Dialogs.ShowDialog(DialogType.Pause);
        var pause = Dialogs.current!;
        pause.onDialogCompleteClosed += () => completed++;
        // One frame of 0.02 s leaves the dialog well inside Show. No frame runs between Close and
        // the check, so completion has to come within the call.
        _game.Host.Step(0.02f);

        pause.Close();

        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_pause_dialog_keeps_its_switches_however_it_closes()
    {
        Dialogs.ShowDialog(DialogType.Pause);
        var pause = (PauseDialog)Dialogs.current!;
        // The dialogs made by ServiceScene have no switches, so the test hangs one on this dialog
        // and assigns it by hand.
        var musicToggle = new Cindral.Engine.Scene.GameObject(_game.Host.Scene, "m", pause.transform).AddComponent<ButtonMusicToggle>();
        pause.music = musicToggle;
        _game.Play(0.5f);

        // Set, not clicked: only the closing stores it.
        musicToggle.isOn = false;
        PressBack();

        Assert.False(_services.Music.IsEnabled());
    }
}
