/*
 * Drives the age and privacy panel in a headless session, both through real key input and by
 * calling its click handlers. The constructor opens the panel over the home screen and lets it
 * settle, so each test starts with an empty, focused field. An accepted age ends up in
 * PlayerPrefs; a refused one shows one of two hints that hide on a timer, which is why the amounts
 * of time played matter.
 */
using Cindral.Engine.Input;
using Cindral.Engine.Store;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Guide;

public sealed class PrivacyPolicyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-privacy").FullName;
    private readonly HeadlessShell _shell = new();
    private readonly GameSession _session;
    private readonly HomeController _home;
    private readonly PrivacyPolicyDialog _panel;

    public PrivacyPolicyTests()
    {
        _session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3, Shell = _shell });
        // The first frames must run before HomeController.Instance is read.
        Play(0.1f);
        _home = HomeController.Instance!;
        _home.ShowPrivacyPolicyDialog();
        _panel = _home.privacyPolicyDialog!;
        Play(0.2f);
    }

    public void Dispose()
    {
        // The session goes first so that it no longer uses the folder when that is deleted.
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Play(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f) _session.Step(0.02f);
    }

    private bool Open => _panel.gameObject.activeSelf;

    private bool AgeHint => _panel.policyGuide!.activeSelf;

    private bool AcceptHint => _panel.policyAcceptGuide!.activeSelf;

    [Fact]
    public void The_panel_covers_the_board_and_the_age_field_takes_the_keys()
    {
        Assert.True(_home.IsDialogShowed());
        Assert.Same(_panel.ageInputField, _session.Host.Scene.Events.Focused);
    }

    [Fact]
    public void Typed_digits_a_backspace_and_Enter_accept_the_age()
    {
        var frame = new InputFrame();
        frame.Typed.AddRange("257");
        _session.Step(0.02f, frame);
        // The same frame object is reused, so it must be cleared or the earlier input would be
        // sent again. "257" loses its last digit to Backspace and Enter accepts 25.
        frame.Clear();
        frame.KeysPressed.Add(Key.Backspace);
        _session.Step(0.02f, frame);
        frame.Clear();
        frame.KeysPressed.Add(Key.Enter);
        _session.Step(0.02f, frame);

        Assert.Equal(25, PlayerPrefs.GetInt("age"));
        Assert.False(Open);
    }

    [Fact]
    public void Twenty_five_accepted_is_stored_and_closes_the_panel_and_close_then_closes_at_once()
    {
        _panel.ageInputField!.text = "25";
        _panel.OnAcceptClick();

        Assert.Equal(25, PlayerPrefs.GetInt("age"));
        Assert.False(Open);
        Assert.False(_home.IsDialogShowed());

        _home.ShowPrivacyPolicyDialog();
        // With an age already stored, Close no longer asks for one and shuts the panel straight
        // away.
        _panel.OnCloseButtonClick();
        Assert.False(Open);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("word")]
    public void An_age_that_is_no_age_empties_the_field_and_points_at_it_for_three_seconds(string typed)
    {
        _panel.ageInputField!.text = typed;
        _panel.OnAcceptClick();
        Play(0.04f);

        Assert.Equal("", _panel.ageInputField.text);
        Assert.True(AgeHint);
        Assert.True(Open);
        // This brings the hint to 2.94 seconds, just short of its limit; the next 0.2 takes it to
        // 3.14, just past it.
        Play(2.9f);
        Assert.True(AgeHint);
        Play(0.2f);
        Assert.False(AgeHint);
        // Zero is what GetInt gives for a missing key, so the refused text was not stored.
        Assert.Equal(0, PlayerPrefs.GetInt("age"));
    }

    [Theory]
    [InlineData("", true, false)]
    [InlineData("0", false, true)]
    public void Close_without_an_accepted_age_points_at_the_field_or_at_accept(string typed, bool ageHint, bool acceptHint)
    {
        _panel.ageInputField!.text = typed;
        _panel.OnCloseButtonClick();
        Play(0.04f);

        Assert.Equal((ageHint, acceptHint, true), (AgeHint, AcceptHint, Open));
    }

    [Fact]
    public void A_second_hint_while_one_shows_is_ignored_and_the_first_still_goes_after_three_seconds()
    {
        _panel.OnCloseButtonClick();
        Play(1f);
        _panel.ageInputField!.text = "0";
        // With "0" typed this would normally show the accept hint, but the age hint has been up
        // for one second and blocks it.
        _panel.OnCloseButtonClick();
        Play(0.1f);

        Assert.False(AcceptHint);
        // The total is now 3.1 seconds. Had the second click restarted the timer, the age hint
        // would still be showing.
        Play(2f);
        Assert.False(AgeHint);
    }

    [Fact]
    public void The_link_tapped_twice_opens_the_privacy_document_once()
    {
        _panel.OnPrivacyPolicyLinkButtonClik();
        Play(0.1f);
        _panel.OnPrivacyPolicyLinkButtonClik();
        Play(0.3f);

        // One entry for two taps 0.1 seconds apart shows that the second was ignored.
        Assert.Equal([ShippedDocument.PrivacyNotice.FileName(Languages.EN)], _shell.OpenedUrls);
    }
}
