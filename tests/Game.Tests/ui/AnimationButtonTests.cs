using System.Numerics;
using Client.UI.Components;
using Engine.Scenes;
using Engine.UI;

namespace Game.Tests.ui;

[Collection(AnimationButtonCollection.NAME)]
public class AnimationButtonTests : IDisposable
{
    private const float FRAME = 1f / 32f;
    private readonly NavigatorFixture _fixture = new(FRAME);
    private readonly AnimationButton _button;
    private readonly List<(string What, double At)> _clicks = [];

    public AnimationButtonTests()
    {
        AnimationButton.ResetClassWideClick();
        var gameObject = new GameObject("Play", null);
        gameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(300f, 120f);
        gameObject.AddComponent<Image>();
        gameObject.Transform.SetParent(_fixture.Root.Transform, false);
        _button = gameObject.AddComponent<AnimationButton>();
        _button.TargetImage = gameObject.GetComponent<Image>();
        _button.onClick.AddListener(() => _clicks.Add(("own", Now)));
        AnimationButton.OnClick += b => _clicks.Add(($"class {b.Name}", Now));
    }

    private double Now => _fixture.Host.Runtime.Time.UnscaledTimeAsDouble;

    private void Press(float x = 540f, float y = 960f)
    {
        _fixture.Input.PressPointer(new Vector2(x, y));
        _fixture.Host.Step();
    }

    private double Release()
    {
        _fixture.Input.ReleasePointer();
        _fixture.Host.Step();
        return Now;
    }

    [Fact]
    public void A_click_is_reported_after_the_pop_0_15_s_after_release_own_event_first()
    {
        Press();
        _fixture.Host.Step(6);
        Assert.Equal(0.8f, _button.Transform.LocalScale.X, 3);

        var releasedAt = Release();
        _fixture.Host.Step(2);
        Assert.True(_button.Transform.LocalScale.X > 1f);
        _fixture.Host.Step(10);

        Assert.Equal(["own", "class Play"], _clicks.ConvertAll(c => c.What));
        Assert.InRange(_clicks[0].At - releasedAt, AnimationButton.ANIMATION_DURATION, AnimationButton.ANIMATION_DURATION + FRAME);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void Presses_are_ignored_while_blocked_and_taken_again_0_65_s_after_release()
    {
        Press();
        var releasedAt = Release();
        _fixture.Host.StepUntil(() => Now - releasedAt >= 0.3);
        Press();
        Release();
        _fixture.Host.Step(40);
        Assert.Single(_clicks, c => c.What == "own");

        Press();
        releasedAt = Release();
        Assert.True(_button.IsBlocked);
        _fixture.Host.StepUntil(() => !_button.IsBlocked);
        Assert.InRange(Now - releasedAt, 0.65, 0.65 + FRAME);
        Assert.Equal(2, _clicks.Count(c => c.What == "own"));
    }

    [Fact]
    public void Dragging_off_the_button_cancels_the_click_but_still_blocks()
    {
        Press();
        _fixture.Input.MovePointer(new Vector2(10f, 10f));
        _fixture.Host.Step();
        Assert.True(_button.IsBlocked);
        Release();
        _fixture.Host.Step(40);

        Assert.Empty(_clicks);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void A_second_finger_or_a_disable_before_the_pop_ends_loses_the_click()
    {
        Press();
        _fixture.Input.SetTouchCount(2);
        Release();
        _fixture.Input.SetTouchCount(0);
        _fixture.Host.Step(40);
        Assert.Empty(_clicks);

        Press();
        Release();
        _fixture.Host.Step(3);
        _button.GameObject.SetActive(false);
        _fixture.Host.Step(20);
        _button.GameObject.SetActive(true);
        _fixture.Host.Step(20);

        Assert.Empty(_clicks);
        Assert.False(_button.IsBlocked);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_refuses_presses_when_not_interactable_or_under_a_refusing_group()
    {
        _button.Interactable = false;
        Press();
        Release();
        _fixture.Host.Step(20);
        _button.Interactable = true;
        _fixture.Root.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Press();
        Release();
        _fixture.Host.Step(20);

        Assert.Empty(_clicks);
    }

    public void Dispose()
    {
        AnimationButton.ResetClassWideClick();
        _fixture.Dispose();
    }
}

/// <summary>Tests touching the class-wide click event run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class AnimationButtonCollection
{
    public const string NAME = "AnimationButton.OnClick";
}
