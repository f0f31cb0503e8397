/*
 * Checks that the builder lays out the UI at the requested viewport size during Build, while the
 * frame count is still 0 and nothing has been stepped.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class HeadlessHostBuilderTests
{
    [Fact]
    public void The_ui_is_laid_out_on_the_given_viewport_before_the_first_frame()
    {
        using var host = new HeadlessHostBuilder().WithViewport(800f, 400f).WithInput(new ScriptedInput()).Build();

        Assert.Equal(0, host.Runtime.Time.FrameCount);
        Assert.Equal(new Vector2(800f, 400f), UiSystem.For(host.Runtime).Display.Size);
    }
}
