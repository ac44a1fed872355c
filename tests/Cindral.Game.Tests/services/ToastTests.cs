/*
 * Checks the toast's queue and layout: a message shows at once when the toast is free, otherwise
 * it waits, and it is dropped if it has grown too old when its turn comes. The tests read
 * isShowing and the label while stepping the game.
 */
namespace Cindral.Game.Tests.Services;

public class ToastTests
{
    private readonly GameFixture _game = new();
    private readonly ServiceScene _services;

    public ToastTests() => _services = new ServiceScene(_game);

    [Fact]
    public void Of_three_toasts_asked_for_at_once_only_the_first_shows_the_others_are_too_old_by_then()
    {
        var shown = new List<string>();
        _services.ToastBox.ShowMessage("one", 2);
        _services.ToastBox.ShowMessage("two", 2);
        _services.ToastBox.ShowMessage("three", 2);

        // Runs 300 × 0.02 = 6 s and samples each frame, so even a brief showing of "two" or
        // "three" would be caught. The empty queue at the end proves they were discarded and are
        // not still waiting.
        for (var i = 0; i < 300; i++)
        {
            if (_services.ToastBox.isShowing && !shown.Contains(_services.ToastLabel.text)) shown.Add(_services.ToastLabel.text);
            _game.Host.Step(0.02f);
        }

        Assert.Equal(["one"], shown);
        Assert.False(_services.ToastBox.isShowing);
        Assert.Empty(_services.ToastBox.queue);
    }

    [Fact]
    public void A_toast_shows_at_once_on_a_plate_thirty_units_wider_than_its_text()
    {
        _services.ToastBox.ShowMessage("No more space!", 2);
        Assert.True(_services.ToastBox.isShowing);
        Assert.True(_services.ToastLabel.gameObject.activeInHierarchy);

        _game.Host.Step(0.02f);

        // Compared to three decimal places, after a frame that lets the plate take its size.
        Assert.Equal(_services.ToastLabel.preferredWidth + 30, _services.ToastBox.backgroundTransform!.rect.width, 3);
    }

    [Fact]
    public void A_toast_asked_for_soon_enough_waits_its_turn()
    {
        _services.ToastBox.ShowMessage("first", 0.5f);
        // By now the first toast's 0.5 s is over, so the second has only a short wait and is still
        // fresh enough to show.
        _game.Play(0.6f);
        _services.ToastBox.ShowMessage("second", 2);

        _game.Play(0.8f);

        Assert.True(_services.ToastBox.isShowing);
        Assert.Equal("second", _services.ToastLabel.text);
    }
}
