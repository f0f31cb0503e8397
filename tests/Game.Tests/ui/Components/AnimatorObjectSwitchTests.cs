/*
 * Checks that AnimatorObjectSwitch turns objects on and off to follow an integer parameter of an
 * animator. Row builds a template with four children and three cases, and each test instantiates
 * it, sets "State" and reads the names of the active children. No frame is stepped, so a change
 * has to show as soon as the parameter is set or the row is enabled.
 */
using Client.UI.Components;
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.ui.Components;

public sealed class AnimatorObjectSwitchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts how often its object is disabled, which reveals a brief off and on that the final
    /// active state would hide.
    /// </summary>
    private sealed class DisableCounter : Component
    {
        public int Disables { get; private set; }

        protected override void OnDisable() => Disables++;
    }

    // Timer and Unlock at 1, Bar at 2 and 3, Claim at 3; the animator starts at 1.
    private static GameObject Row()
    {
        var row = new GameObject("Row", null);
        var animator = row.AddComponent<Animator>();
        animator.DeclaredParameters.Add(new AnimatorParameter { name = "State", type = AnimatorParameterType.Int, defaultValue = 1 });
        GameObject Child(string name)
        {
            var child = new GameObject(name, null);
            child.AddComponent<DisableCounter>();
            child.Transform.SetParent(row.Transform, false);
            return child;
        }
        var (timer, unlock, bar, claim) = (Child("Timer"), Child("Unlock"), Child("Bar"), Child("Claim"));
        var objects = row.AddComponent<AnimatorObjectSwitch>();
        objects.Animator = animator;
        objects.Parameter = "State";
        objects.Cases.Add(Case(1, timer, unlock));
        objects.Cases.Add(Case(2, bar));
        objects.Cases.Add(Case(3, bar, claim));
        return row;
    }

    private static AnimatorObjectSwitch.Case Case(int value, params GameObject[] objects)
    {
        var entry = new AnimatorObjectSwitch.Case { Value = value };
        entry.Objects.AddRange(objects);
        return entry;
    }

    /// <summary>
    /// Lists the names in child order, and the comparisons depend on that order: Timer, Unlock,
    /// Bar, Claim.
    /// </summary>
    private static string[] Active(GameObject row) =>
        [.. row.Transform.Children.Select(child => child.GameObject).Where(child => child.ActiveSelf).Select(child => child.Name)];

    [Theory]
    [InlineData(1, new[] { "Timer", "Unlock" })]
    [InlineData(2, new[] { "Bar" })]
    [InlineData(3, new[] { "Bar", "Claim" })]
    [InlineData(0, new string[0])]
    [InlineData(9, new string[0])]
    public void Each_value_shows_its_objects_and_a_value_no_case_names_hides_every_listed_one(int value, string[] shown)
    {
        var row = EngineObject.Instantiate(Row());
        // The default value 1 is applied on instantiation, before the test sets a value, so Bar
        // and Claim are already hidden.
        Assert.Equal(["Timer", "Unlock"], Active(row));

        row.GetComponent<Animator>()!.SetInteger("State", value);

        Assert.Equal(shown, Active(row));
    }

    [Fact]
    public void An_object_listed_at_both_values_stays_enabled_across_the_change_and_a_later_enable_catches_up()
    {
        var row = EngineObject.Instantiate(Row());
        var animator = row.GetComponent<Animator>()!;
        var bar = row.Transform.Children.Select(child => child.GameObject).Single(child => child.Name == "Bar");
        animator.SetInteger("State", 2);

        animator.SetInteger("State", 3);
        // Bar is listed at 2 and at 3, so hiding the objects of 2 before showing those of 3 would
        // count one disable. Nothing resets the counter, so the initial hide at value 1 must not
        // count either.
        Assert.Equal(0, bar.GetComponent<DisableCounter>()!.Disables);

        // While the row is inactive the switch does not listen; enabling it again applies the value set meanwhile.
        row.SetActive(false);
        // Changed from 3 to 1 while the row is off, so the result below can only come from the
        // switch reading the parameter again when enabled.
        animator.SetInteger("State", 1);
        row.SetActive(true);
        Assert.Equal(["Timer", "Unlock"], Active(row));
    }
}
