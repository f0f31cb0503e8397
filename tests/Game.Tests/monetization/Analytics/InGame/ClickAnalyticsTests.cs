/*
 * Presses a real AnimationButton through the fixture's pointer input and checks what
 * AnalyticsManager sends for it. The constructor wires the manager to a recording analytics
 * service, the fixture's navigator and a bus with the declared signals. The click then travels
 * from input through the button's static OnClick event to the manager, which takes the screen name
 * from the navigator.
 */
using System.Numerics;
using Client.Game;
using Client.Game.Analytics;
using Client.Game.Score;
using Client.Services.Analytics;
using Client.UI.Components;
using Engine.Scenes;
using Engine.Signals;
using Engine.UI;
using Game.Tests.ui;

namespace Game.Tests.monetization.Analytics.InGame;

/// <summary>Button clicks go out with the screen on top; without one there is nothing to send and the click goes on.</summary>
public sealed class ClickAnalyticsTests : IDisposable
{
    private readonly NavigatorFixture _fixture = new();
    private readonly RecordingProxy _analytics;
    private readonly AnalyticsManager _manager;
    private readonly List<string> _laterListener = [];

    public ClickAnalyticsTests()
    {
        _fixture.Template<MenuScreen>("SettingsScreen");
        _fixture.Start();
        (var analytics, _analytics) = RecordingProxy.Of<IAnalyticsService>();
        var bus = new SignalBus();
        bus.Declare<GameEventSignal>();
        bus.Declare<Client.UI.Screens.ScreenOpenSignal>();
        _manager = new AnalyticsManager(analytics, new FakeMapService(), NullService.Of<IScoreService>(), [], _fixture.Navigator, bus);
        // Added after the manager is built. Event handlers run in the order they were added and an
        // exception in one stops the rest, so a name in this list shows that the manager let the
        // click go on.
        AnimationButton.OnClick += button => _laterListener.Add(button.Name);
    }

    [Theory]
    [InlineData(true, "TrackClick(settings_screen, close_button)")]
    [InlineData(false, null)]
    public void A_click_is_sent_with_the_top_screen_and_the_buttons_name(bool screenOnTop, string? sent)
    {
        if (screenOnTop)
        {
            _fixture.Navigator.Push<MenuScreen>();
            _fixture.Host.Step(5);
        }
        var button = AddButton("CloseButton");

        _fixture.Input.PressPointer(new Vector2(540f, 960f));
        _fixture.Host.Step();
        _fixture.Input.ReleasePointer();
        _fixture.Host.Step();
        // The button blocks itself for a while after a click, so the assertions wait for it, at
        // most 60 steps.
        Assert.True(_fixture.Host.StepUntil(() => !button.IsBlocked, 60));

        Assert.Equal(sent is null ? [] : [sent], _analytics.Lines);
        Assert.Equal(["CloseButton"], _laterListener);
    }

    public void Dispose()
    {
        // The manager goes first because it works on the fixture's navigator.
        _manager.Dispose();
        _fixture.Dispose();
    }

    private AnimationButton AddButton(string name)
    {
        var gameObject = new GameObject(name, null);
        gameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 120f);
        gameObject.AddComponent<Image>();
        gameObject.Transform.SetParent(_fixture.Root.Transform, false);
        var button = gameObject.AddComponent<AnimationButton>();
        button.TargetImage = gameObject.GetComponent<Image>();
        return button;
    }
}
