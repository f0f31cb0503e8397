/*
 * Tests the rating prompt and the thanks screen that follows a mark. The prompt answers through
 * ResultTask: true once a mark was given and the thanks are closed, false when it is closed
 * without one. Tests step the rig until a screen or task reaches the awaited state, then check the
 * analytics event, the opened links and the navigator's stack.
 */
using Client.UI.Screens;
using Engine.UI;
using Game.Tests.monetization.Offers;

namespace Game.Tests.ui.Screens;

public sealed class RateUsScreenTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so both the page and the application id must match exactly.
    /// </summary>
    private const string STORE_PAGE = "https://www.amazon.com/gp/mas/dl/android?p=" + OfferScreenRig.APPLICATION_ID;

    private readonly OfferScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private RateUsScreen OpenPrompt()
    {
        var screen = _rig.Navigator.Push<RateUsScreen>();
        _rig.StepUntil(() => screen.CanvasGroup.Alpha == 1f);
        return screen;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_mark_is_sent_once_opens_the_store_page_from_the_minimum_and_answers_true(int mark, bool opensStore)
    {
        var prompt = OpenPrompt();

        // Buttons count from zero, so mark 4 is index 3. The second press uses index mark % 5,
        // which is the next button and wraps from mark 5 to index 0, so it always hits a different
        // one.
        prompt.RateUsButtons[mark - 1].OnPointerDown(new PointerEventData());
        // Every mark is locked by the first press.
        prompt.RateUsButtons[(mark % 5)].OnPointerDown(new PointerEventData());
        _rig.StepUntil(() => _rig.Navigator.Current?.screen is RateUsResultScreen { CanvasGroup.Alpha: 1f });
        // The answer must wait for the thanks to close, not only for the mark.
        Assert.False(prompt.ResultTask.IsCompleted);
        ((RateUsResultScreen)_rig.Navigator.Current!.screen).CloseButton!.onClick.Invoke();
        _rig.StepUntil(() => prompt.ResultTask.IsCompleted);

        Assert.True(prompt.ResultTask.Completed());
        Assert.Equal([("rate_us", (object?)mark)], _rig.Analytics!.Events);
        // Marks 4 and 5 open the page once, while 1 and 3 open nothing.
        Assert.Equal(opensStore ? [STORE_PAGE] : [], _rig.Links.Opened);
        Assert.Equal(0, _rig.Navigator.Count);
    }

    [Fact]
    public void Closing_without_a_mark_answers_false_and_a_new_showing_has_a_new_answer()
    {
        var prompt = OpenPrompt();
        var first = prompt.ResultTask;
        prompt.CloseButton!.onClick.Invoke();
        _rig.StepUntil(() => first.IsCompleted && !prompt.GameObject.ActiveSelf);

        Assert.False(first.Completed());
        Assert.Empty(_rig.Links.Opened);
        // A task completes only once, so reusing it would hand the old false to the second
        // showing.
        Assert.NotSame(first, OpenPrompt().ResultTask);
    }

    /// <summary>
    /// A negative delay closes within 2 frames, zero still holds the screen after 200, and a delay
    /// of 1 is checked on both sides, open at 20 frames and closed by 70.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2, false)]
    [InlineData(0f, 200, true)]
    [InlineData(1f, 20, true)]
    [InlineData(1f, 70, false)]
    public void The_thanks_close_themselves_after_their_delay_and_never_at_zero(float delay, int frames, bool stillOpen)
    {
        var thanks = _rig.Navigator.Push<RateUsResultScreen>();
        // Set after the push but before any frame is stepped, so the screen must read the delay
        // later than its showing.
        thanks.AutoCloseDelay = delay;
        _rig.StepUntil(() => thanks.CanvasGroup.Alpha == 1f);

        _rig.Host.Step(frames);

        Assert.Equal(stillOpen, _rig.Navigator.Count == 1);
        Assert.Equal(stillOpen, !thanks.ResultTask.IsCompleted);
    }
}
